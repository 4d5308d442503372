/*
 * Starts with DragHand_Id at 0 and walks to two stops 1.2 m apart, which lie on either side of the
 * distance where the drag hint has to go.
 */
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;

namespace Showroom.Game.Tests.Guide;

public sealed class HideOnceWalkedTests
{
    [Fact]
    public void The_walking_hint_stays_for_the_first_two_metres_and_goes_after_three()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.DragHand_Id, 0));
        run.WaitForCurtain();
        run.Steps("look 200 0");
        var hint = run.Game.image_dragJoyeStick!.SceneObject;
        Assert.True(hint.ActiveInHierarchy);

        run.Steps("walk 0 -12");
        Assert.True(hint.ActiveInHierarchy);

        run.Steps("walk 0 -10.8");
        Assert.False(hint.ActiveInHierarchy);
    }
}
