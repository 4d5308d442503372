using Showroom.Engine.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The guard-hiring pop-up: three guards and what each asks. Hiring is not part of the game yet, so a choice changes nothing.</summary>
public sealed class Screen_ChooseGuard : Component
{
    public int demand_Guard1 = 1500;
    public int demand_Guard2 = 3000;
    public int demand_Guard3 = 6000;

    public void Button_GuardHireCliked(int guardNumber) => World.Log.Write("Guard chosen= " + guardNumber);

    public void Button_BackClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_BackClicked);
}
