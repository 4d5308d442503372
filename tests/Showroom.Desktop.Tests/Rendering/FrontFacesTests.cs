using System.Numerics;
using Showroom.Desktop.Rendering;

namespace Showroom.Desktop.Tests.Rendering;

/// <summary>Which triangles of a merged part are handed to the GPU from where the eye stands.</summary>
public sealed class FrontFacesTests
{
    // Two members, one triangle each in the plane z = 5: the first winds clockwise seen from the
    // origin (its front faces it), the second is the same triangle turned over.
    private static readonly Vector3[] Corners = [new(0f, 0f, 5f), new(0f, 1f, 5f), new(1f, 0f, 5f)];
    private static readonly ushort[] Indices = [0, 1, 2, 0, 2, 1];

    [Theory]
    [InlineData(0f, 0f, 0f, 3, 0)]
    [InlineData(3f, -2f, 1f, 3, 0)]
    [InlineData(0f, 0f, 10f, 0, 3)]
    [InlineData(4f, 4f, 5f, 3, 3)]
    public void Only_the_triangles_whose_front_faces_the_eye_are_kept_and_one_seen_edge_on_is_left_to_the_gpu(float x, float y, float z, int first, int second)
    {
        var faces = new FrontFaces(Corners, Indices, [(0, 3), (3, 3)]);

        faces.Update(new Vector3(x, y, z));

        Assert.Equal((first, second), (faces.Run(0).Count, faces.Run(1).Count));
        Assert.Equal(first + second, faces.Count);
        Assert.Equal(faces.Run(0).Count, faces.Run(1).Start);
    }

    [Fact]
    public void The_kept_triangles_change_as_the_eye_goes_round_and_are_worked_out_again_only_when_it_moves()
    {
        var faces = new FrontFaces(Corners, Indices, [(0, 3), (3, 3)]);

        Assert.True(faces.Update(Vector3.Zero));
        Assert.False(faces.Update(Vector3.Zero));
        Assert.Equal(new ushort[] { 0, 1, 2 }, faces.Kept.ToArray());
        Assert.True(faces.Update(new Vector3(0f, 0f, 10f)));
        Assert.Equal(new ushort[] { 0, 2, 1 }, faces.Kept.ToArray());
    }
}
