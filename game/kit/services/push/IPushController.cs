/*
 * Contract through which PushController plans, cancels and releases the notifications.
 */
namespace Ravelo;

public interface IPushController
{
    void Schedulle();

    void Clean();

    void Dispose();
}
