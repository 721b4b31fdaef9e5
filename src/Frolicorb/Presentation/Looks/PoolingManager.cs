using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Looks;

/// <summary>
/// Makes bubble objects, bubble looks and effect animations from the catalogue's templates and hands out inactive
/// ones again. An entry is free while its object is inactive; the pool never removes or destroys one, and giving an
/// object back is nothing more than hiding it (and parking it under <see cref="p_transform"/>), so giving it back
/// twice changes nothing.
/// </summary>
public sealed class PoolingManager : Behaviour
{
    public static PoolingManager? pool;

    public Transform p_transform = null!;
    public readonly List<GameObject> bubblePooling = new();
    public readonly List<GameObject> spritePooling = new();
    public readonly List<GameObject> animPooling = new();
    /// <summary>The bubble ids whose looks are reused; every other look is made anew on each request.</summary>
    public readonly List<int> idPooling = new() { 0, 1, 2, 3, 5, 6, 7, 8, 69, 70 };

    protected override void Awake()
    {
        pool = this;
        p_transform = Transform;
    }

    /// <summary>A bubble object, active: the first parked one, or a new one from the catalogue's bubble template.</summary>
    public GameObject GetABubble()
    {
        GameObject? found = bubblePooling.FirstOrDefault(static o => o.IsAlive && !o.ActiveSelf);
        if (found is null)
        {
            Template? template = BubblePrefabManager._instance?.BubblePrefab;
            if (template is null)
            {
                World.Log.Error("The look catalogue has no bubble template: a bare bubble object is made.");
                template = BareObject("Bubble");
            }
            found = GameObject.Instantiate(template);
            bubblePooling.Add(found);
        }
        found.SetActive(true);
        return found;
    }

    /// <summary>The look of bubble id <paramref name="id"/>, active; an id without a look gets the transparent look.</summary>
    public GameObject GetBubbleSpriteByID(int id)
    {
        bool pooled = idPooling.Contains(id);
        GameObject? found = pooled ? FirstFree(spritePooling, id) : null;
        if (found is not null)
        {
            if (found.GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = true;
        }
        else
        {
            found = Make(BubblePrefabManager.GetPrefab(id), pooled ? spritePooling : null, id);
        }
        found.SetActive(true);
        return found;
    }

    /// <summary>The effect animation object of animation id <paramref name="id"/>, active.</summary>
    public GameObject GetAnimationByID(int id)
    {
        GameObject found = FirstFree(animPooling, id) ?? Make(BubblePrefabManager.GetPrefabWithAnimID(id), animPooling, id);
        found.SetActive(true);
        return found;
    }

    private static GameObject? FirstFree(List<GameObject> list, int id)
    {
        foreach (GameObject o in list)
            if (o.IsAlive && !o.ActiveSelf && o.GetComponent<MSprite>() is { } tag && tag.id == id) return o;
        return null;
    }

    private GameObject Make(Template? template, List<GameObject>? track, int id)
    {
        template ??= BubblePrefabManager._instance?.FallbackLook ?? BareObject("Transparent");
        GameObject made = GameObject.Instantiate(template);
        if (track is null) return made;
        track.Add(made);
        if (made.GetComponent<MSprite>() is { } tag) tag.id = id;
        return made;
    }

    private static Template BareObject(string name) => new(name, w =>
    {
        var obj = new GameObject(w, name);
        obj.AddComponent<MSprite>();
        return obj;
    });
}
