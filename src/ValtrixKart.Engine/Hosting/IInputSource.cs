using ValtrixKart.Engine.Input;

namespace ValtrixKart.Engine.Hosting;

/// <summary>Writes the device's current keys, pointer and pad into the input state before each frame.</summary>
public interface IInputSource
{
    void Poll(InputState input);
}
