namespace Showroom.Engine.Rendering;

public enum ParticleKind
{
    /// <summary>Paper flakes thrown up that spin and flutter down, in many colours.</summary>
    Confetti,

    /// <summary>Small glints that drift up, twinkle and fade.</summary>
    Sparkle,
}
