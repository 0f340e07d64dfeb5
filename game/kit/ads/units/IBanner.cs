/*
 * Contract for showing and hiding a banner.
 */
namespace Ravelo.AdNetworks;

public interface IBanner
{
    void Show();
    void Hide();
}
