using Showroom.Engine.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// The level's instruction line on the HUD. While one of the guide's notes is up over the HUD, the line
/// waits behind it, hidden, so the two never stand over one another; it shows again when the note goes.
/// The typing goes on meanwhile, so the line comes back as far as it has got.
/// </summary>
public sealed class InstructionLine : Component
{
    /// <summary>The plate with the instruction's label, a child of this object, which stays shown to watch the screens.</summary>
    public SceneObject? plate;

    /// <summary>The notes that the line waits behind.</summary>
    public QVScreenName[] waitsBehind = [];

    private GUIManager? screens;

    protected override void OnCreated()
    {
        screens = GUIManager.Instance;
        if (screens is not null)
        {
            screens.TopChanged += OnTopChanged;
            OnTopChanged(null, screens.TopScreen);
        }
    }

    protected override void OnDestroyed()
    {
        if (screens is not null)
        {
            screens.TopChanged -= OnTopChanged;
        }
    }

    private void OnTopChanged(QVScreen? previous, QVScreen? current) =>
        plate?.SetActive(current is null || !waitsBehind.Contains(current.screenName));
}
