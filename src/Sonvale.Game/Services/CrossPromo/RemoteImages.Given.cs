namespace Sonvale.Services.CrossPromo;

public sealed partial record RemoteImages(
    string image_large,
    string image_small,
    string image_icon,
    string bundleID,
    string url,
    int priority
);
