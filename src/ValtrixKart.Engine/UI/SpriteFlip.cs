/*
 * Independent bits; each one makes Sprite start that uv axis at 1 and run it backwards.
 */
namespace ValtrixKart.Engine.UI;

[Flags]
public enum SpriteFlip
{
    None = 0,
    Horizontally = 1,
    Vertically = 2,
    Both = Horizontally | Vertically,
}
