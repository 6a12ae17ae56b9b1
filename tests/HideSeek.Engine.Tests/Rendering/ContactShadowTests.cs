using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.Tests.RenderingData;

public class ContactShadowTests
{
    [Theory]
    [InlineData(null, 5f, 1f)]     // standing: the shadow is at its own origin, whatever the height
    [InlineData(0f, 0f, 1f)]       // lying on its floor
    [InlineData(0f, 1.5f, 0.5f)]   // halfway up the fade
    [InlineData(0f, 4f, 0f)]       // past the fade: gone
    [InlineData(2f, 2.75f, 0.75f)] // a raised floor counts from its own height
    public void A_shadow_fades_as_its_object_rises_above_its_floor(float? floor, float height, float strength)
    {
        using var scene = new Scene();
        var go = scene.CreateGameObject("Thing");
        go.transform.position = new Vector3(1f, height, -2f);
        var shadow = go.AddComponent<ContactShadow>();
        shadow.floor = floor;
        shadow.fadeHeight = 3f;

        Assert.Equal(strength, shadow.strength, 4);
        go.SetActive(false);
        Assert.False(shadow.isShown);
    }
}
