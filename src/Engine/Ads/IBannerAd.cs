namespace Rollway.Engine.Ads;

/// <summary>A banner that sits along one edge of the screen while the game runs.</summary>
public interface IBannerAd
{
    void Load();

    void Show();

    void Hide();

    /// <summary>Releases the banner; it must not be used afterwards.</summary>
    void Destroy();
}
