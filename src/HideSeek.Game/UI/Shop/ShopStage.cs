using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.UI.Shop;

/// <summary>
/// Holds the shop's 3D models in front of the camera, turned to face it, in the upper part of the view
/// above the item lists; the box turns slowly so all its sides show.
/// </summary>
public sealed class ShopStage : Behaviour
{
    /// <summary>Distance of the skins and of the (smaller) boxes from the camera, in world units.</summary>
    public const float Distance = 7f, BoxDistance = 4f;
    /// <summary>Where the model's middle sits, as a fraction of the screen height from the top.</summary>
    public const float ScreenHeightFromTop = 0.29f;
    /// <summary>Height of a skin's and of a carried box's middle above its base, before the holder's scale.</summary>
    public const float SkinMiddle = 1.1f, BoxMiddle = 0.36f;
    /// <summary>Degrees a second the box turns.</summary>
    public const float BoxTurnRate = 40f;

    public Camera? view;
    public Transform skinHolder = null!, boxHolder = null!;
    private float _boxAngle;

    protected override void LateUpdate()
    {
        if (view == null || (!skinHolder.gameObject.activeSelf && !boxHolder.gameObject.activeSelf)) return;
        var eye = view.transform;
        var forward = eye.forward;
        var flat = new Vector3(-forward.X, 0f, -forward.Z);
        var facing = flat.LengthSquared() > 1e-6f ? GameMath.LookRotation(Vector3.Normalize(flat), Vector3.UnitY) : Quaternion.Identity;
        _boxAngle = (_boxAngle + BoxTurnRate * Time.deltaTime) % 360f;
        Place(skinHolder, Middle(eye, Distance), facing, SkinMiddle);
        Place(boxHolder, Middle(eye, BoxDistance), facing * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _boxAngle * MathF.PI / 180f), BoxMiddle);
    }

    // The point at that distance which shows at ScreenHeightFromTop, in the middle across.
    private Vector3 Middle(Transform eye, float distance)
    {
        float halfHeight = distance * MathF.Tan(view!.fieldOfView * 0.5f * MathF.PI / 180f);
        return eye.position + eye.forward * distance + eye.up * ((0.5f - ScreenHeightFromTop) * 2f * halfHeight);
    }

    private static void Place(Transform holder, Vector3 middle, Quaternion facing, float modelMiddle)
    {
        holder.rotation = facing;
        holder.position = middle - Vector3.UnitY * (modelMiddle * holder.localScale.Y);
    }
}
