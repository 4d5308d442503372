using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// Gives its world label a text some frames after the scene starts, so the label is drawn into the
/// label texture on its own, after the labels that were there from the start.
/// </summary>
public sealed class LabelTextLater : Component
{
    public string Text { get; set; } = "";

    public int Frames { get; set; } = 5;

    protected override void OnUpdate()
    {
        if (--Frames == 0 && GetComponent<WorldLabel>() is { } label)
        {
            label.Text = Text;
        }
    }
}
