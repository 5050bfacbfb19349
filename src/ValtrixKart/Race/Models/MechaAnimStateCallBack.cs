using ValtrixKart.Engine.Animation;

namespace ValtrixKart.Race.Models;

/// <summary>Sits on mecha controller states; it knows its manager but reports nothing.</summary>
public sealed class MechaAnimStateCallBack : StateBehaviour
{
    public MechaAnimatorManager? animControllor;
}
