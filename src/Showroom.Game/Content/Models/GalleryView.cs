using System.Numerics;

namespace Showroom.Game.Content.Models;

/// <summary>One camera spot of the model gallery: the scene it opens as, where the eye stands and what it looks at.</summary>
public sealed record GalleryView(string SceneName, Vector3 Eye, Vector3 Target);
