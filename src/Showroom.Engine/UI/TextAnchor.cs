/*
 * Splits alignment into two independent axes, whose default values are left and top.
 */
namespace Showroom.Engine.UI;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
