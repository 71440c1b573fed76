using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// Reusable rows under one container: a new row reuses the first hidden one in creation order
/// before a new copy of the template is made, and is shown after the rows already shown.
/// </summary>
public sealed class ObjectPooler
{
    public static readonly List<ObjectPooler> poolers = new();

    public readonly string id;
    public readonly Container container;
    public readonly Func<Widget> template;
    public readonly List<Widget> pooledObjects = new();
    public bool changed;
    public bool autoRebuildLayout;

    /// <param name="template">Makes a new row.</param>
    public ObjectPooler(string id, Container container, Func<Widget> template)
    {
        this.id = id;
        this.container = container;
        this.template = template;
        poolers.Add(this);
    }

    public static ObjectPooler? Get(string id) => poolers.Find(p => p.id == id);

    /// <summary>Leaves the registry: the pool's screen is gone for good.</summary>
    public void Unregister() => poolers.Remove(this);

    public Widget Create(Func<Widget>? template = null, Action<Widget>? init = null)
    {
        Widget? row = pooledObjects.Find(w => !w.Visible);
        if (row is null)
        {
            row = (template ?? this.template)();
            container.Widgets.Add(row);
            pooledObjects.Add(row);
        }
        else if (container.Widgets[^1] != row)
        {
            // A reused row goes last, as a new one would, whatever order the container was left in.
            container.Widgets.Remove(row);
            container.Widgets.Add(row);
        }
        init?.Invoke(row);
        row.Visible = true;
        changed = true;
        return row;
    }

    public void Destroy(Widget row)
    {
        row.Visible = false;
        changed = true;
    }

    public void DestroyAll()
    {
        foreach (Widget row in pooledObjects) Destroy(row);
    }

    /// <summary>Once per frame: a changed pool with <see cref="autoRebuildLayout"/> lays its container out again.</summary>
    public void Update()
    {
        if (!changed || !autoRebuildLayout) return;
        changed = false;
        container.InvalidateMeasure();
    }
}
