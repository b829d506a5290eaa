using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A property block written when the component starts to every renderer below it, active or not, whose material's
/// shader name contains "Master"; and again for renderers made later below it (a skeleton built when its carrier
/// first runs).
/// </summary>
public abstract class TreePropertyBlockWriter : PropertyBlockWriter, IRendererTreeListener
{
    public const string MasterShaderMark = "Master";

    readonly List<Renderer> _renderers = new();
    bool _started;

    protected internal override void Start()
    {
        _started = true;
        Apply();
    }

    public void OnRenderersAdded()
    {
        if (_started) Apply();
    }

    /// <summary>Writes the values again (after a change of colour, say).</summary>
    public void Apply()
    {
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        for (int i = 0; i < _renderers.Count; i++)
            if (IsMaster(_renderers[i])) WriteTo(_renderers[i]);
        _renderers.Clear();
    }

    public static bool IsMaster(Renderer r) =>
        r.Material?.Shader?.Name.Contains(MasterShaderMark, StringComparison.Ordinal) == true;
}
