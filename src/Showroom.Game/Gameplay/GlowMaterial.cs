using System.Collections;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Gameplay;

/// <summary>
/// A pulsing highlight: the shared glow material laid over an object's own materials. Every
/// glowing object shares the one material, so they all pulse in step.
/// </summary>
public sealed class GlowMaterial : Component
{
    public const float PulseSeconds = 0.3f;

    public MeshRenderer? meshRender;
    public Material[] tempMaterials = [];
    public Material? glowMat;
    public Color color;
    public RoutineHandle? glowCourtine;

    public void AddGlow()
    {
        meshRender = GetComponent<MeshRenderer>();
        if (meshRender is null || glowMat is null)
        {
            return;
        }

        tempMaterials = [.. meshRender.Materials.Where(m => m is not null), glowMat];
        meshRender.Materials = tempMaterials;
        glowCourtine = StartRoutine(Pulse());
    }

    /// <summary>Takes the last material off, whatever it is, as the glow is always the last one added.</summary>
    public void RemoveGlow()
    {
        StopRoutine(glowCourtine);
        meshRender = GetComponent<MeshRenderer>();
        if (meshRender is null)
        {
            return;
        }

        var kept = meshRender.Materials.Where(m => m is not null).ToArray();
        tempMaterials = kept.Length > 0 ? kept[..^1] : kept;
        meshRender.Materials = tempMaterials;
    }

    protected override void OnStart() => glowMat = GameManager.Instance?.glowMaterial;

    private IEnumerator Pulse()
    {
        yield return Wait.RealSeconds(PulseSeconds);
        while (glowMat is not null)
        {
            Write(0.9f);
            yield return Wait.RealSeconds(PulseSeconds);
            Write(0.4f);
            yield return Wait.RealSeconds(PulseSeconds);
        }
    }

    private void Write(float alpha)
    {
        color = glowMat!.Color.WithAlpha(alpha);
        glowMat.Color = color;
    }
}
