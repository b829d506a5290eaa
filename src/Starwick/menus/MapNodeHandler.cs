using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>A sector node of the map and the look of its outgoing path: still alternating, dark, or blinking along.</summary>
public sealed class MapNodeHandler : Component
{
    public const string InactiveDotPath = "UI/Map/asset_tube_glow_off";
    public const string ActiveDotPath = "UI/Map/asset_tube_glow_on";

    public GameObject? PrevNode, NextNode;
    /// <summary>Parent of the dots of the path to the next node; none on the last node.</summary>
    public GameObject? NextDots;

    Sprite? _inactiveDot, _activeDot;

    protected internal override void Start()
    {
        _inactiveDot = Resources.Load<Sprite>(InactiveDotPath);
        _activeDot = Resources.Load<Sprite>(ActiveDotPath);
    }

    /// <summary>The dots below NextDots, depth first, numbered from 1.</summary>
    List<Image> Dots()
    {
        var dots = new List<Image>();
        if (NextDots != null) Collect(NextDots.Transform, dots);
        return dots;
    }

    static void Collect(Transform parent, List<Image> dots)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.GetComponent<Image>() is { } image) dots.Add(image);
            Collect(child, dots);
        }
    }

    public void VisitedDots()
    {
        var dots = Dots();
        for (int i = 0; i < dots.Count; i++) dots[i].Sprite = (i + 1) % 2 == 1 ? _inactiveDot : _activeDot;
    }

    public void StopDots()
    {
        foreach (var dot in Dots()) dot.Sprite = _inactiveDot;
    }

    public void AnimateDots()
    {
        var dots = Dots();
        for (int i = 0; i < dots.Count; i++)
        {
            var blink = dots[i].GameObject.AddComponent<MapDotHandler>();
            blink.ActiveDot = _activeDot;
            blink.InactiveDot = _inactiveDot;
            blink.Delay = i + 1;
        }
    }
}
