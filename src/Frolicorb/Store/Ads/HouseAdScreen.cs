using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Store.Ads;

/// <summary>
/// Where the house adverts appear, over every scene: the banner strip, the tip card that can be closed after three
/// seconds, and the five-second rewarded video of the mother and the babies with its countdown. Full-screen adverts
/// stop the game's clock, so this screen keeps its own time from the unscaled frame.
/// </summary>
public sealed partial class HouseAdScreen : Behaviour
{
    public const float CardCloseAfter = 3f;
    public const float VideoLength = 5f;
    /// <summary>How long the finished video stays up before it closes by itself.</summary>
    public const float VideoLinger = 1.5f;

    public GameObject? banner;
    public GameObject? card;
    public Text? cardHeading, tipTitle, tipText, cardCloseCaption;
    public Image? tipPicture;
    public Button? cardClose;
    public GameObject? video;
    public Image? mother;
    public Image?[] babies = Array.Empty<Image?>();
    public Image?[] bubbles = Array.Empty<Image?>();
    public Image? timerRing;
    public Text? timerText, videoCaption;
    public Button? videoClose;
    public Sprite? motherStand, motherCheer, babyStand, babyCheer;

    private Action? _earned;
    private Action? _closed;
    private bool _paid;
    private int _closedFrame = -1;

    /// <summary>The full-screen advert on screen, if any.</summary>
    public AdKind? Showing { get; private set; }

    /// <summary>Seconds the advert on screen has been up, in real time.</summary>
    public float Elapsed { get; private set; }

    /// <summary>A full-screen advert is up, or one was closed during this frame (its key must not act twice).</summary>
    public bool CoversScene => Showing is not null || _closedFrame == Clock.FrameCount;

    /// <summary>The tip the next card shows, and the level it is about.</summary>
    public TipCards.Tip? NextTip { get; set; }
    public int NextTipLevel { get; set; }

    public bool CanCloseCard => Showing == AdKind.Interstitial && Elapsed >= CardCloseAfter;

    public bool VideoFinished => Showing == AdKind.Rewarded && _paid;

    /// <summary>Opens a full-screen advert; false when one is already up.</summary>
    public bool Open(AdKind kind, Action earned, Action closed)
    {
        if (Showing is not null || kind == AdKind.Banner) return false;
        (Showing, Elapsed, _paid, _earned, _closed) = (kind, 0f, false, earned, closed);
        if (kind == AdKind.Interstitial) OpenCard();
        else OpenVideo();
        return true;
    }

    public void ShowBanner() => banner?.SetActive(true);

    public void HideBanner() => banner?.SetActive(false);

    public bool BannerShown => banner is { ActiveSelf: true };

    /// <summary>The card's or the video's close button; the card refuses before its three seconds are up.</summary>
    public void Close()
    {
        if (Showing is null || (Showing == AdKind.Interstitial && !CanCloseCard)) return;
        card?.SetActive(false);
        video?.SetActive(false);
        Showing = null;
        _closedFrame = Clock.FrameCount;
        Action? closed = _closed;
        (_earned, _closed) = (null, null);
        closed?.Invoke();
    }

    protected override void Update()
    {
        if (Showing is null) return;
        Elapsed += Clock.UnscaledDeltaTime;
        InputState input = World.Input;
        bool closeKey = input.KeyPressed(Key.Escape) || (input.KeyPressed(Key.Enter) && (CanCloseCard || VideoFinished));
        if (Showing == AdKind.Interstitial) TickCard();
        else TickVideo();
        if (closeKey) Close();
    }

    private void OpenCard()
    {
        TipCards.Tip tip = NextTip ?? TipCards.Rescue;
        if (cardHeading is not null) cardHeading.Phrase = NextTipLevel > 0 ? Tr.Text("tip cards", "Tip for level {level}").With("level", NextTipLevel) : Tr.Text("tip cards", "Tip");
        if (tipTitle is not null) tipTitle.Phrase = tip.Title;
        if (tipText is not null) tipText.Phrase = tip.Text;
        if (tipPicture is not null) tipPicture.Sprite = Presentation.Art.ArtCatalog.Sprite(tip.Sprite);
        card?.SetActive(true);
        TickCard();
    }

    private void TickCard()
    {
        int left = (int)MathF.Ceiling(CardCloseAfter - Elapsed);
        if (cardCloseCaption is not null)
            // translators: the tip card's button while it cannot be pressed yet, {seconds} counting down from 3
            cardCloseCaption.Phrase = left > 0 ? Tr.Text("tip cards", "Close in {seconds}").With("seconds", left) : Tr.Text("tip cards", "Close");
        if (cardClose is not null) cardClose.Interactable = left <= 0;
    }

    private void OpenVideo()
    {
        if (videoCaption is not null) videoCaption.Phrase = Tr.Text("video", "Watch to the end for your reward");
        video?.SetActive(true);
        TickVideo();
    }

    private void TickVideo()
    {
        float t = MathF.Min(Elapsed, VideoLength);
        if (timerRing is not null) timerRing.FillAmount = t / VideoLength;
        if (timerText is not null) timerText.Phrase = _paid ? null : Phrase.Number((int)MathF.Ceiling(VideoLength - t));
        AnimateScene(Elapsed);
        if (!_paid && Elapsed >= VideoLength) FinishVideo();
        else if (_paid && Elapsed >= VideoLength + VideoLinger) Close();
    }

    private void FinishVideo()
    {
        _paid = true;
        if (videoCaption is not null) videoCaption.Phrase = Tr.Text("video", "Reward earned!");
        _earned?.Invoke();
    }

    /// <summary>The mother sways and cheers, the babies hop in turn, bubbles drift up the sky.</summary>
    private void AnimateScene(float t)
    {
        if (mother is not null)
        {
            bool cheer = (int)(t / 0.6f) % 2 == 1 || _paid;
            mother.Sprite = cheer ? motherCheer : motherStand;
            mother.Transform.LocalRotation = MathF.Sin(t * 3.1f) * 4f;
        }
        for (int i = 0; i < babies.Length; i++)
        {
            if (babies[i] is not { } baby) continue;
            float hop = MathF.Max(0f, MathF.Sin(t * 8.5f - i * 1.3f));
            baby.Sprite = hop > 0.2f ? babyCheer : babyStand;
            RectTransform? rect = baby.RectTransform;
            if (rect is not null) rect.AnchoredPosition = rect.AnchoredPosition with { Y = BabyGround + hop * 30f };
        }
        for (int i = 0; i < bubbles.Length; i++)
        {
            if (bubbles[i]?.RectTransform is not { } rect) continue;
            float rise = (t * (38f + i * 7f) + i * 61f) % BubbleRise;
            rect.AnchoredPosition = new Vector2(BubbleColumns[i % BubbleColumns.Length] + MathF.Sin(t * 2f + i) * 10f, BubbleBottom + rise);
        }
    }
}
