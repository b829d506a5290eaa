using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Makes the story speech boxes and queues them: only the first box shows; closing it shows the next.
/// A box destroyed without closing (its scene unloaded) leaves the queue when the next box is made or closed, so it
/// cannot hold back the boxes of the next scene.
/// </summary>
public sealed class DialogManager
{
    public const string DialogTemplatePath = "UI/Dialog/Dialog";

    static DialogManager? _instance;

    static DialogManager() => ProcessState.Enrol(nameof(DialogManager), ResetInstance);

    DialogManager()
    {
        Trace.Log("NEW DIALOG MANAGER");
        init();
    }

    public static DialogManager Instance => _instance ??= new DialogManager();

    public static void ResetInstance() => _instance = null;

    /// <summary>The speech boxes in order of creation; the first is on screen, the others wait inactive.</summary>
    public List<GameObject> DialogStack { get; private set; } = new();

    public void init() => DialogStack = new List<GameObject>();

    /// <summary>A new speech box under <paramref name="parent"/>, waiting behind the boxes before it.</summary>
    public ISpeechBox? CreateSpeechBox(GameObject? parent, string portrait, string message)
    {
        var template = AssetManager.Instance.LoadTemplate(DialogTemplatePath);
        if (template == null)
        {
            Log.Warning($"Speech box template '{DialogTemplatePath}' is missing.");
            return null;
        }
        var box = GameObject.Instantiate(template);
        var avatar = box.Transform.Find("Box/Avatar")?.GameObject.GetComponent<Image>();
        if (avatar != null) avatar.Sprite = AssetManager.Instance.LoadSprite(portrait);
        var text = box.Transform.Find("Box/Text")?.GameObject.GetComponent<Text>();
        if (text != null) text.Content = message;
        box.Transform.LocalScale = Vector3.One;
        box.Transform.SetParent(parent?.Transform, false);
        DropDead();
        DialogStack.Add(box);
        if (DialogStack.Count > 1) box.SetActive(false);
        return box.GetComponent<ISpeechBox>();
    }

    /// <summary>A speech box closes: the next one in the queue shows.</summary>
    public void Unload(GameObject dialog)
    {
        DialogStack.Remove(dialog);
        DropDead();
        if (DialogStack.Count > 0) DialogStack[0].SetActive(true);
    }

    /// <summary>
    /// Only the bubble takes a tap: the box's "Dim" turns clear, the whole-screen root stops catching the pointer and
    /// the "Box" child becomes the button (with its press feedback). Play, or a cut-scene, goes on around it.
    /// </summary>
    public static void MakeOnlyBubbleTappable(GameObject box)
    {
        var dim = box.Transform.Find("Dim")?.GameObject;
        if (dim != null) GOMacros.SetColor(dim, 0, 0, 0, 0);
        var generic = box.GetComponent<GenericButton>();
        if (generic != null) generic.Enabled = false;
        if (box.GetComponent<Button>() is { } button) button.Interactable = false;
        if (box.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        var inner = box.Transform.Find("Box")?.GameObject;
        if (inner == null) return;
        var innerButton = inner.GetComponent<Button>() ?? inner.AddComponent<Button>();
        innerButton.Interactable = true;
        if (inner.GetComponent<GenericButton>() == null) inner.AddComponent<GenericButton>();
    }

    /// <summary>Forgets the manager; the next use starts an empty queue.</summary>
    public static void Destroy() => _instance = null;

    void DropDead()
    {
        for (int i = DialogStack.Count - 1; i >= 0; i--)
            if (!DialogStack[i].IsAlive()) DialogStack.RemoveAt(i);
    }
}
