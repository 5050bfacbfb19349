namespace ValtrixKart.Race.Models;

/// <summary>Step of the hero's attack combination.</summary>
public enum AttackState
{
    NoneAttack = 0,
    Attack1 = 1,
    Attack2 = 2,
    Attack3 = 3,
}
