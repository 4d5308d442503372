using Showroom.Engine.UI;

namespace Showroom.Game.UI;

/// <summary>Writes a label that the scene set-up may have left empty.</summary>
public static class LabelText
{
    public static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
