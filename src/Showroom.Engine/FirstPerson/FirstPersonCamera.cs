using Showroom.Engine.Core;

namespace Showroom.Engine.FirstPerson;

/// <summary>Sits on the first-person camera and names the body it looks out of, so look controllers can find the body's input.</summary>
public sealed class FirstPersonCamera : Component
{
    public SceneObject? Player { get; set; }
}
