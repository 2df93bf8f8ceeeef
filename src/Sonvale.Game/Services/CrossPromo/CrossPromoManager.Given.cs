/*
 * Exposes the live picture records read-only, keyed by escaped bundle ID.
 */
namespace Sonvale.Services.CrossPromo;

public sealed partial class CrossPromoManager
{
    public IReadOnlyDictionary<string, RemoteImages> crossPromoImages => records;
}
