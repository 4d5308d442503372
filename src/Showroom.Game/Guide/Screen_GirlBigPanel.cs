/*
 * Shows the guide's talk page by page and turns the last OK into the arrival of the first client.
 * OnShown picks the opening text from currentPanelStatus, which has to be set before the panel is
 * shown, and Button_OkClicked either closes to the HUD or moves the talk on. The ClientViewCamera
 * flag in AppDataManager marks the first client as brought, so later presses just close the panel.
 */
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Guide;

/// <summary>
/// The guide's big panel. After the showroom is bought she says what comes next; after the first
/// vehicle is priced she talks for two pages and then brings in the very first client.
/// </summary>
public sealed class Screen_GirlBigPanel : Component
{
    /// <summary>
    /// A zero-based index, so clientList needs at least five entries for the first client to come.
    /// </summary>
    public const int FirstClientTemplate = 4;
    public const float FirstClientWalkDelay = 0.1f;

    public enum CurrentPanel
    {
        ShowRoomPurchase = 0,
        VehiclePurchased = 1,
    }

    public CurrentPanel currentPanelStatus;
    public string[] string_CurrentInstruction = ["", "", ""];
    public Label? text_CurrentPanel;

    private int count;

    public void Button_OkClicked()
    {
        if (currentPanelStatus == CurrentPanel.ShowRoomPurchase || AppDataManager.Instance is { ClientViewCamera: 1 })
        {
            CloseToHud();
            return;
        }

        // The page is read before count moves on: the first OK sees 0 and writes text 2, the
        // second sees 1 and brings the client.
        var page = count;
        count++;
        switch (page)
        {
            case 0:
                Write(Instruction(2));
                break;
            case 1:
                BringFirstClient();
                CloseToHud();
                break;
        }
    }

    protected override void OnShown()
    {
        Write(Instruction(currentPanelStatus == CurrentPanel.VehiclePurchased ? 1 : 0));
        QVSoundManager.Instance?.Play(SoundType.Achievement);
    }

    protected override void OnHidden() => Write("");

    private static void CloseToHud()
    {
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Hud);
        ButtonFeedback.Play();
    }

    // The first client is always the same friendly face, walking in to the ramp the player just stocked.
    private void BringFirstClient()
    {
        // The flag is set before the client list is checked, so the talk counts as done even when
        // no client can be brought.
        if (AppDataManager.Instance is { } data)
        {
            data.ClientViewCamera = 1;
        }

        if (GameManager.Instance is not { } game || game.clientList.Count <= FirstClientTemplate)
        {
            return;
        }

        var clone = World.Clone(game.clientList[FirstClientTemplate]);
        if (game.firstClientPosition is { } start)
        {
            clone.Transform.Position = start.Transform.Position;
            clone.Transform.Rotation = start.Transform.Rotation;
        }

        // Activated only after it has been placed, so the client does not appear first at the
        // template's own position.
        clone.SetActive(true);
        var ramp = game.currentRamp?.GetComponent<RampHandler>();
        if (clone.GetComponent<ClientController>() is { } client)
        {
            client.Move_Client(FirstClientWalkDelay);
            client.currentClientRamp = ramp;
        }

        if (ramp is not null)
        {
            ramp.canClientMakeOffer = false;
        }

        game.SetCamera_OnClient();
    }

    /// <summary>
    /// An index past the end gives an empty text instead of throwing.
    /// </summary>
    private string Instruction(int index) => index < string_CurrentInstruction.Length ? string_CurrentInstruction[index] : "";

    private void Write(string text)
    {
        if (text_CurrentPanel is not null)
        {
            text_CurrentPanel.Text = text;
        }
    }
}
