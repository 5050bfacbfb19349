namespace ValtrixKart.Race.Karts;

/// <summary>
/// The hero model's animation as the race drives it: bound when the field is placed, then the end-of-race
/// poses. The hero animation facade among the model's children implements it.
/// </summary>
public interface IHeroAnimation
{
    /// <summary>Binds the model's animator.</summary>
    void Init();
    /// <summary>Puts the model into its race pose.</summary>
    void Setting();
    void Win();
    void Fail();
}
