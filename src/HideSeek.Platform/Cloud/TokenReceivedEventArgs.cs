namespace HideSeek.Platform.Cloud;

/// <summary>The messaging service's registration token.</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    /// <summary>The token (a credential of this install: never log it).</summary>
    public string Token { get; } = token;

    /// <inheritdoc/>
    public override string ToString() => "TokenReceivedEventArgs (token withheld)";
}
