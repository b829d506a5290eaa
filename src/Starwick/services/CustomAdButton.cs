using System.Numerics;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>A button showing a picture (and a small close icon over it) that opens its link when pressed.</summary>
public sealed class CustomAdButton : Component
{
    public Image? targetImage;
    public Image? xImage;
    public string link = "";

    protected internal override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    /// <summary>Only http and https links reach the browser.</summary>
    public void OnClick() => Links.Open(link);

    public void SetAd(Sprite? adSprite, Sprite? xSprite, Vector2 xOffset, string link)
    {
        this.link = link;
        if (targetImage != null) targetImage.Sprite = adSprite;
        if (xImage == null) return;
        xImage.Sprite = xSprite;
        var rect = xImage.GameObject.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = new Vector2(xOffset.X * rect.SizeDelta.X, xOffset.Y * rect.SizeDelta.Y);
    }
}
