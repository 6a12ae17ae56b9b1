using System.Security.Cryptography;
using System.Text;
using HideSeek.Engine.Core;
using HideSeek.Game.App;
using HideSeek.Platform.Ads;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// This build's identity: a fingerprint of the compiled game, engine, services and program. A deterministic
/// build of the same source gives the same id; any change to the code gives another.
/// </summary>
internal static class BuildId
{
    /// <summary>16 hex digits.</summary>
    public static string current { get; } = Compute();

    private static string Compute()
    {
        var ids = new StringBuilder();
        foreach (var type in new[] { typeof(BuildId), typeof(ApplicationStart), typeof(Scene), typeof(MediationSdk) })
            ids.Append(type.Assembly.ManifestModule.ModuleVersionId).Append('\n');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ids.ToString())), 0, 8);
    }
}
