/*
 * Names the pointer buttons; their values index InputState's three-element pointer arrays.
 */
namespace ValtrixKart.Engine.Input;

public enum PointerButton { Left, Right, Middle }
