using System.Numerics;
using CsCheck;
using Showroom.Desktop.Rendering;

namespace Showroom.Desktop.Tests.Rendering;

/// <summary>A mesh's picture shows the whole mesh, as large as the frame allows.</summary>
public sealed class PictureFramingTests
{
    private const float FieldOfView = 30f;

    private static readonly Gen<Vector3> Point = Gen.Select(Gen.Float[-3f, 3f], Gen.Float[0f, 2f], Gen.Float[-5f, 5f], (x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void Every_vertex_lies_in_the_frame_and_one_touches_its_edge_inside_the_margin()
    {
        Gen.Select(Point.Array[2, 40], Gen.Float[-180f, 180f], Gen.Float[-60f, 60f], Gen.Float[0.5f, 4f]).Sample((vertices, yaw, pitch, aspect) =>
        {
            var (eye, target, up) = PictureFraming.Of(vertices, yaw, pitch, aspect, FieldOfView);
            var forward = Vector3.Normalize(target - eye);
            var right = Vector3.Cross(up, forward);
            var tanV = MathF.Tan(FieldOfView * MathF.PI / 360f);
            var widest = 0f;
            foreach (var v in vertices)
            {
                var offset = v - eye;
                var depth = Vector3.Dot(offset, forward);
                var across = MathF.Max(MathF.Abs(Vector3.Dot(offset, right)) / (tanV * aspect), MathF.Abs(Vector3.Dot(offset, up)) / tanV) / depth;
                Assert.True(depth > 0f && across <= 1f - PictureFraming.Margin + 1e-3f, $"{v} lies {across:0.000} of the half-frame out, at depth {depth}");
                widest = MathF.Max(widest, across);
            }

            // The camera comes as near as it may: a vertex touches the frame's edge, or the nearest
            // vertex stands at the camera's nearest distance (a mesh long along the view, a speck).
            var nearest = vertices.Min(v => Vector3.Dot(v - eye, forward));
            Assert.True(widest >= 1f - PictureFraming.Margin - 1e-3f || nearest <= PictureFraming.Nearest + 1e-3f, $"the mesh fills only {widest:0.000} of the half-frame, its nearest vertex {nearest:0.000} off");
        });
    }
}
