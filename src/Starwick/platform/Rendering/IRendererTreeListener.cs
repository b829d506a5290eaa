namespace Starwick.Platform;

/// <summary>
/// A component that sets something up on the renderers below it (property blocks) and must hear of renderers made
/// later, such as a skeleton's, which is built when its carrier first runs.
/// </summary>
public interface IRendererTreeListener
{
    void OnRenderersAdded();
}
