namespace Showroom.Engine.FirstPerson;

/// <summary>How a walk toward a point, started with <see cref="WalkingBody.MoveToward"/>, stands.</summary>
public enum WalkStatus
{
    Idle,
    Walking,
    Arrived,
    Stuck,
}
