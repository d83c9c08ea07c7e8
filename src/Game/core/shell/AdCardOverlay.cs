using System.Globalization;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Ads;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Draws the local ads over every scene: the banner strip along the bottom and the full-window card of an
/// interstitial or rewarded ad with its countdown and close button. Runs the card's countdown in real time
/// (it keeps going while the game is paused); <see cref="AdCardHold"/> holds the game still under it. Does nothing
/// with any other ads provider.
/// </summary>
public sealed class AdCardOverlay : Component
{
    public const int CardSortOrder = 1000;
    public const int BannerSortOrder = 900;
    public const float BannerHeight = 90f;

    public GameObject Card = null!;
    public GameObject CardText = null!;
    public GameObject ButtonClose = null!;
    public GameObject Banner = null!;

    private Text _caption = null!;
    private (LocalAdFormat Format, float Seconds, bool RewardEarned)? _captioned;

    /// <summary>Builds the two canvases under the app object and wires them to a new overlay on it.</summary>
    public static AdCardOverlay Build(GameObject app)
    {
        var ui = new UiBuilder(app.World);
        var overlay = app.AddComponent<AdCardOverlay>();

        var bannerCanvas = ui.Canvas("AdBannerCanvas", BannerSortOrder, app.Transform);
        // The strip shows where the banner goes; it lets taps through so it never hides a control's click.
        overlay.Banner = ui.Picture("AdBanner", bannerCanvas.Transform,
            RectLayout.At(new Vector2(0.5f, 0f), new Vector2(0, BannerHeight / 2), new Vector2(720, BannerHeight)),
            "banner", new Color(0.15f, 0.15f, 0.18f), raycastTarget: false);
        ui.Label("Text", overlay.Banner.Transform, RectLayout.Fill, "Advertisement", 32f, Color.White);
        overlay.Banner.SetActive(false);

        var cardCanvas = ui.Canvas("AdCardCanvas", CardSortOrder, app.Transform);
        overlay.Card = ui.Picture("AdCard", cardCanvas.Transform, RectLayout.Fill, "panel", new Color(0.1f, 0.1f, 0.12f, 0.96f));
        overlay.CardText = ui.Label("AdCardText", overlay.Card.Transform, RectLayout.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 300)),
            "", 48f, Color.White);
        overlay._caption = overlay.CardText.GetComponent<Text>()!;
        overlay.ButtonClose = ui.Button("ButtonAdClose", overlay.Card.Transform, RectLayout.At(new Vector2(1f, 1f), new Vector2(-80, -80), new Vector2(120, 120)),
            "X", ShellLook.Button with { CaptionSize = 60f }, overlay.CloseClicked);
        overlay.Card.SetActive(false);
        return overlay;
    }

    protected override void Update()
    {
        if (World.Ads is not LocalAdsProvider local) return;
        local.Tick(Time.UnscaledDeltaTime);
        Banner.SetActive(local.BannerDisplayed);
        var showing = local.Showing;
        Card.SetActive(showing != null);
        if (showing != null) ShowCaption(showing);
    }

    // The caption changes once a second at most: it is written only when what it says changes.
    private void ShowCaption(LocalAdShowing showing)
    {
        var said = (Format: showing.Format, Seconds: MathF.Ceiling(showing.SecondsLeft), RewardEarned: showing.RewardEarned);
        if (_captioned == said) return;
        _captioned = said;
        _caption.Content = Caption(said.Format, said.Seconds, said.RewardEarned);
    }

    private void CloseClicked()
    {
        if (World.Ads is LocalAdsProvider local) local.CloseShowing();
    }

    private static string Caption(LocalAdFormat format, float secondsLeft, bool rewardEarned)
    {
        string seconds = secondsLeft.ToString(CultureInfo.InvariantCulture);
        if (format == LocalAdFormat.Interstitial) return "Advertisement\nCloses in " + seconds + " s";
        return rewardEarned ? "Reward earned!\nClose the ad to collect it" : "Watch to earn your reward\n" + seconds + " s";
    }
}
