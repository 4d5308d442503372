using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Camera;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The showroom's props: the round display ramp (and the see-through copy that follows the
/// pointer while a ramp is being placed), the sign that tells a client has an offer, the bobbing
/// arrow of the guide, the plate a price label stands on and the confetti of a sale. Meshes are
/// built once and shared.
/// </summary>
public static class PropModels
{
    /// <summary>Across the ramp, in metres.</summary>
    public const float RampDiameter = 5.2f;

    /// <summary>Height of the ramp's deck above the floor: where a vehicle's origin goes.</summary>
    public const float RampHeight = 0.35f;

    /// <summary>The child of a price tag that carries its <see cref="WorldLabel"/>.</summary>
    public const string PriceLabelName = "Label";

    private const float TagTilt = 15f;

    private static readonly Lazy<ModelMesh> Ramp = new(PropMeshes.Ramp);
    private static readonly Lazy<ModelMesh> OfferSign = new(PropMeshes.OfferSign);
    private static readonly Lazy<ModelMesh> Arrow = new(PropMeshes.GuideArrow);
    private static readonly Lazy<ModelMesh> PriceTag = new(() => PropMeshes.PriceTag(TagTilt));

    private static readonly Material GhostAllowed = Ghost(Color.Hex("#4fc3f7"));
    private static readonly Material GhostRefused = Ghost(Color.Hex("#ff5252"));
    private static readonly Material ArrowGlow = new(Color.White) { Emission = Color.Hex("#5a4a10") };

    public static Mesh RampMesh => Ramp.Value.Mesh;

    /// <summary>The see-through look of a ramp being placed: blue where it may stand, red where it may not.</summary>
    public static Material RampGhostMaterial(bool allowed) => allowed ? GhostAllowed : GhostRefused;

    public static SceneObject CreateRamp(World world, SceneObject? parent = null) => Create(world, "Ramp", Ramp.Value, parent);

    /// <summary>The ramp drawn see-through in the allowed look; set its renderer's material to <see cref="RampGhostMaterial"/> as the spot changes.</summary>
    public static SceneObject CreateRampGhost(World world, SceneObject? parent = null)
    {
        var ghost = world.CreateObject("RampGhost", parent);
        ghost.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = RampMesh;
            r.Material = GhostAllowed;
        });
        return ghost;
    }

    /// <summary>A speech bubble with a coin on a post, about 1.6 m tall, readable from both sides.</summary>
    public static SceneObject CreateOfferSign(World world, SceneObject? parent = null) => Create(world, "OfferSign", OfferSign.Value, parent);

    /// <summary>
    /// A bright arrow pointing down at its object's origin, its tip 0.3 m above it; the arrow itself is
    /// the child "Arrow", which bobs, so the game may move the parent freely.
    /// </summary>
    public static SceneObject CreateGuideArrow(World world, SceneObject? parent = null)
    {
        var root = world.CreateObject("GuideArrow", parent);
        var arrow = world.CreateObject("Arrow", root);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        arrow.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Arrow.Value.Mesh;
            r.Material = ArrowGlow;
        });
        arrow.AddComponent<BobAnimation>(b =>
        {
            b.Height = 0.15f;
            b.Period = 1.2f;
        });
        return root;
    }

    /// <summary>
    /// A white plate on a short stand, leaning back a little, with a child <see cref="PriceLabelName"/>
    /// whose <see cref="WorldLabel"/> lies on the plate's face and reads from in front of it (+Z).
    /// </summary>
    public static SceneObject CreatePriceTag(World world, SceneObject? parent = null)
    {
        var tag = Create(world, "PriceTag", PriceTag.Value, parent);
        var label = world.CreateObject(PriceLabelName, tag);
        var tilt = TagTilt * MathF.PI / 180f;
        label.Transform.LocalPosition = PropMeshes.TagPlateCenter + (new Vector3(0f, MathF.Sin(tilt), MathF.Cos(tilt)) * ((PropMeshes.TagPlateThickness / 2f) + 0.006f));
        label.Transform.LocalEulerAngles = new Vector3(TagTilt, 180f, 0f);
        label.AddComponent<WorldLabel>(l =>
        {
            l.Billboard = false;
            l.Size = 0.17f;
            l.Bold = true;
            l.Color = Palette.Ink;
        });
        return tag;
    }

    /// <summary>A burst of confetti over <paramref name="parent"/> that plays once and then clears itself away.</summary>
    public static ParticleEffect SoldEffect(World world, SceneObject parent)
    {
        var holder = world.CreateObject("SoldEffect", parent);
        holder.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        var effect = holder.AddComponent<ParticleEffect>(e =>
        {
            e.Kind = ParticleKind.Confetti;
            e.BurstCount = 140;
            e.Speed = 5.5f;
            e.Radius = 0.8f;
            e.Size = 0.1f;
            e.Lifetime = 2.6f;
            e.PlayOnShown = true;
        });
        holder.AddComponent<ObjectDestroyer>(d => d.timeToDestroy = effect.Lifetime + 0.2f);
        return effect;
    }

    private static SceneObject Create(World world, string name, ModelMesh model, SceneObject? parent)
    {
        var obj = world.CreateObject(name, parent);
        model.AttachTo(obj);
        return obj;
    }

    private static Material Ghost(Color tint) => new(tint.WithAlpha(0.42f)) { Transparent = true, Unlit = true };
}
