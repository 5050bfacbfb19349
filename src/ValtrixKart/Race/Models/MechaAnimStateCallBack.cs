using ValtrixKart.Engine.Animation;

namespace ValtrixKart.Race.Models;

/// <summary>Sits on mecha controller states; it knows its manager but reports nothing.</summary>
public sealed class MechaAnimStateCallBack : StateBehaviour
{
#pragma warning disable IDE1006 // designed names
    public MechaAnimatorManager? animControllor;
#pragma warning restore IDE1006
}
