/*
 * Turns particles into flat quads facing the camera, sent through rlgl's batch. Draw spins the
 * camera's axes for each particle, Flake sends one quad along them, and Vertex moves each corner
 * from engine to Raylib space. SceneRenderer turns backface culling and depth writes off
 * beforehand, so winding doesn't matter here.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Rendering;
using Camera = Showroom.Engine.Rendering.Camera;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Draws the particles of every effect where the engine has moved them: confetti as spinning paper
/// flakes, sparkles as four-pointed glints added onto what lies behind them.
/// </summary>
internal static class ParticlePainter
{
    public static void Draw(IEnumerable<ParticleEffect> effects, Camera camera)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var effect in effects)
        {
            // Skipped before the blend mode changes, as each change flushes the batch.
            if (effect.Particles.Count == 0)
            {
                continue;
            }

            var sparkle = effect.Kind == ParticleKind.Sparkle;
            if (sparkle)
            {
                Raylib.BeginBlendMode(BlendMode.Additive);
            }

            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            foreach (var p in effect.Particles)
            {
                var angle = p.Spin * MathF.PI / 180f;
                var (sin, cos) = MathF.SinCos(angle);
                // Both axes stay perpendicular in the view plane: a spin of 90 gives along = up
                // and across = -right.
                var along = (right * cos) + (up * sin);
                var across = (up * cos) - (right * sin);
                if (sparkle)
                {
                    // Two thin quads cross at right angles; at size 2 each is 2 long and 0.48
                    // wide.
                    Flake(p.Position, along * (p.Size * 0.5f), across * (p.Size * 0.12f), p.Color);
                    Flake(p.Position, across * (p.Size * 0.5f), along * (p.Size * 0.12f), p.Color);
                }
                else
                {
                    Flake(p.Position, along * (p.Size * 0.5f), across * (p.Size * 0.3f), p.Color);
                }
            }

            Rlgl.SetTexture(0);
            if (sparkle)
            {
                Raylib.EndBlendMode();
            }
        }
    }

    private static void Flake(Vector3 center, Vector3 halfWidth, Vector3 halfHeight, Showroom.Engine.Rendering.Color color)
    {
        var c = Colors.ToRaylib(color);
        // Must come before Begin: it flushes a nearly full batch so the four corners stay
        // together.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(center - halfWidth + halfHeight);
        Vertex(center - halfWidth - halfHeight);
        Vertex(center + halfWidth - halfHeight);
        Vertex(center + halfWidth + halfHeight);
        Rlgl.End();
    }

    private static void Vertex(Vector3 engine)
    {
        var p = Space.ToRaylib(engine);
        // The default texture is one white pixel, so the vertex colour shows unchanged.
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
