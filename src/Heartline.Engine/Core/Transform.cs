using System.Numerics;

namespace Heartline.Engine.Core;

/// <summary>Place of an object in the hierarchy and in space. Children are kept in order; that order is
/// the draw order of the canvas (later children draw on top).</summary>
public class Transform : Component
{
    private readonly List<Transform> m_children = new();
    private Transform? m_parent;

    /// <summary>Position in the parent's space; a rect transform derives it from its anchors.</summary>
    public virtual Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation in degrees about each axis; drawing uses Z (the game is flat).</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Transform? Parent => m_parent;

    public int ChildCount => m_children.Count;

    public IReadOnlyList<Transform> Children => m_children;

    public Transform GetChild(int index) => m_children[index];

    public Transform Root => m_parent is null ? this : m_parent.Root;

    /// <summary>Moves this object under <paramref name="parent"/> (or to the scene root), as its last child.
    /// Local values are kept.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == m_parent)
        {
            return;
        }
        for (var t = parent; t is not null; t = t.m_parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");
            }
        }
        var wasActive = GameObject.ActiveInHierarchy;
        if (m_parent is null)
        {
            World.RemoveRoot(GameObject);
        }
        else
        {
            m_parent.m_children.Remove(this);
        }
        m_parent = parent;
        if (parent is null)
        {
            World.AddRoot(GameObject);
        }
        else
        {
            parent.m_children.Add(this);
        }
        OnParentChanged();
        GameObject.HierarchyActiveChanged(wasActive);
    }

    public int GetSiblingIndex() => m_parent is null ? World.RootIndexOf(GameObject) : m_parent.m_children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = m_parent?.m_children;
        if (list is null)
        {
            World.MoveRoot(GameObject, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names separated by '/', e.g. "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.m_children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Matrix from this object's local space to its parent's.</summary>
    public virtual Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateRotationX(Deg(LocalEulerAngles.X))
        * Matrix4x4.CreateRotationY(Deg(LocalEulerAngles.Y))
        * Matrix4x4.CreateRotationZ(Deg(LocalEulerAngles.Z))
        * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Matrix from this object's local space to world (or canvas) space.</summary>
    public Matrix4x4 LocalToWorld => m_parent is null ? LocalMatrix : LocalMatrix * m_parent.LocalToWorld;

    public Vector3 Position
    {
        get => Vector3.Transform(Vector3.Zero, m_parent is null ? LocalMatrix : LocalMatrix * m_parent.LocalToWorld);
        set
        {
            if (m_parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(m_parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>Called after the parent changed; rect transforms recompute their layout here.</summary>
    protected virtual void OnParentChanged() { }

    internal void DetachForDestroy()
    {
        m_parent?.m_children.Remove(this);
    }

    private static float Deg(float degrees) => degrees * (MathF.PI / 180f);
}
