using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;

namespace ValtrixKart.Services;

/// <summary>
/// One service call's wait for its reply and the reply's handling, as routine steps the client keeps and starts
/// again: a call made in a race frame (the finish's log) makes no routine body. An ended body goes back to the
/// client's spares.
/// </summary>
internal sealed class ServiceReply : WaitThenSteps
{
    private readonly AndroidPackage client;
    private readonly Stack<ServiceReply> spares;
    private WebGet? request;
    private Action<JsonMap?>? onSuccess;
    private Action<string, string>? onFailed;

    public ServiceReply(AndroidPackage client, Stack<ServiceReply> spares)
    {
        this.client = client;
        this.spares = spares;
    }

    public ServiceReply Start(WebGet call, Action<JsonMap?>? success, Action<string, string>? failed)
    {
        Arm(call.Wait);
        request = call;
        onSuccess = success;
        onFailed = failed;
        return this;
    }

    protected override void Then() => client.TakeReply(request!, onSuccess, onFailed);

    protected override void Ended()
    {
        request = null;
        onSuccess = null;
        onFailed = null;
        spares.Push(this);
    }
}
