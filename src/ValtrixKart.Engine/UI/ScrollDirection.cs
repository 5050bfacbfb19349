/*
 * Selects whether ScrollArea and ScrollBar move things along X or Y.
 */
namespace ValtrixKart.Engine.UI;

public enum ScrollDirection { Horizontal, Vertical }
