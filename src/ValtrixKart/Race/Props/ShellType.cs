/*
 * Selects whether a shell's hit shows the green or red tip.
 */
namespace ValtrixKart.Race.Props;

public enum ShellType
{
    Green = 0,
    Red = 1,
}
