using Showroom.Engine.Core;

namespace Showroom.Game.UI;

/// <summary>Marks a panel as a screen: the identifier it opens under, and whether it covers or pops up over the one below.</summary>
public sealed class QVScreen : Component
{
    public QVScreenName screenName;
    public bool fullScreen = true;
    public bool firstScreen;
}
