namespace Cradlewood.Game.Services;

/// <summary>The app store a build is for.</summary>
public enum StoresList
{
    Default = 0,
    AmazonAppStore = 1,
    HuaweiAppGallery = 2,
}
