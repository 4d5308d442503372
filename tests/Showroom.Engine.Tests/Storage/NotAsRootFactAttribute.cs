namespace Showroom.Engine.Tests.Storage;

/// <summary>A test that cannot be arranged as root, who may open any file whatever its mode.</summary>
public sealed class NotAsRootFactAttribute : FactAttribute
{
    public NotAsRootFactAttribute()
    {
        if (Environment.IsPrivilegedProcess)
        {
            Skip = "Running as root, who opens any file whatever its mode, so a file the game may not open cannot be arranged.";
        }
    }
}
