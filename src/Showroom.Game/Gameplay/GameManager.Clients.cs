using System.Collections;
using Showroom.Engine.Core;

namespace Showroom.Game.Gameplay;

/// <summary>The buyers: the next client in turn sent to a ramp, and the two cameras that watch the first one.</summary>
public sealed partial class GameManager
{
    public const float ClientCheckSeconds = 0.3f;
    public const float ClientWalkDelayAtStart = 0.1f;
    public const float ClientWalkDelayAfterReject = 0.2f;

    public int currentClientIndex;
    public List<SceneObject> clientList = [];
    public List<SceneObject> clientList2 = [];
    public SceneObject? firstClientPosition;
    public SceneObject[] clientDestinationPoint = [];
    public Engine.Rendering.Camera? camera_ClientView1;
    public Engine.Rendering.Camera? camera_ClientView2;

    /// <summary>The client check of a re-created ramp: a client comes when it holds a vehicle, no offer waits and no client is on the way.</summary>
    public IEnumerator SetClientStatus(SceneObject currentSelectedRamp)
    {
        yield return Wait.RealSeconds(ClientCheckSeconds);
        if (currentSelectedRamp.GetComponent<RampHandler>() is { } ramp && ramp.OfferPrice <= 0f && ramp.haveVehicle && ramp.canClientMakeOffer
            && SendClient(ramp, ClientWalkDelayAtStart) is { } client)
        {
            World.Log.Write("Client Name= " + client.Name);
            World.Log.Write("Client Ramp= " + ramp.Name);
        }
    }

    /// <summary>After a reject or a client walking away: the next client comes for that ramp at once.</summary>
    public void SendNextClient(RampHandler ramp)
    {
        if (ramp.OfferPrice <= 0f && ramp.canClientMakeOffer)
        {
            SendClient(ramp, ClientWalkDelayAfterReject);
        }
    }

    /// <summary>Sends the next client in turn to <paramref name="ramp"/>, walking after <paramref name="delay"/> seconds; null when there are no clients to send.</summary>
    public SceneObject? SendClient(RampHandler ramp, float delay)
    {
        if (clientList.Count == 0)
        {
            return null;
        }

        var index = currentClientIndex < clientList.Count ? currentClientIndex : 0;
        var clone = World.Clone(clientList[index]);
        clone.SetActive(true);
        currentClientIndex = index + 1;
        if (currentClientIndex >= clientList.Count)
        {
            currentClientIndex = 0;
        }

        if (clone.GetComponent<ClientController>() is { } client)
        {
            client.Move_Client(delay);
            client.currentClientRamp = ramp;
        }

        ramp.canClientMakeOffer = false;
        return clone;
    }

    public void SetCamera_OnClient() => StartRoutine(SetCamera_ClientView());

    public IEnumerator SetCamera_ClientView()
    {
        yield return Wait.RealSeconds(0.1f);
        var ramp = currentRamp?.GetComponent<RampHandler>();
        if (fpsPlayer is not null && ramp?.playerPosition is { } spot)
        {
            fpsPlayer.Transform.Position = spot.Transform.Position;
        }

        Shown.Set(camera_ClientView1, true);
        Shown.Set(ramp?.instructionArrows, false);
        SetLook(true);

        yield return Wait.RealSeconds(7f);
        ramp = currentRamp?.GetComponent<RampHandler>();
        if (camera_ClientView2 is not null && ramp?.clientViewCameraPosition is { } view)
        {
            camera_ClientView2.Transform.Position = view.Transform.Position;
            camera_ClientView2.Transform.Rotation = view.Transform.Rotation;
        }

        Shown.Set(camera_ClientView1, false);
        Shown.Set(camera_ClientView2, true);
        Shown.Set(ramp?.instructionArrows, true);
        if (Data is { } data)
        {
            data.CanShowRampButton = true;
            data.AddShow = 1;
        }
    }
}
