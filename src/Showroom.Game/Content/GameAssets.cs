using Showroom.Game.Audio;
using Showroom.Game.Content.Models;

namespace Showroom.Game.Content;

/// <summary>The sounds and models every run needs, which take a while to make.</summary>
public static class GameAssets
{
    /// <summary>
    /// Starts making the sounds and models on worker threads and returns at once, so that they are
    /// ready, or nearly, when the first scene is built while the save and the window open meanwhile.
    /// </summary>
    public static void PrepareAhead()
    {
        ClipSynth.SynthesizeAhead();
        VehicleModels.BuildAhead();
        ClientModels.BuildAhead();
    }
}
