/*
 * Names the states of an ad unit, which starts at NOT_INITIALIZED.
 */
namespace Ravelo.AdNetworks;

public enum AdStatus
{
    NOT_INITIALIZED = 0,
    NOT_LOADED = 1,
    LOADING = 2,
    LOADED = 3,
    SHOWING = 4,
}
