using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>A screen canvas: the root of a tree of widgets drawn over the 3D view. Higher sort orders draw on top.</summary>
public sealed class Canvas : Component
{
    public int SortOrder
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (IsAttached)
            {
                World.Ui.MarkChanged();
            }
        }
    }
}
