/*
 * Stores an object's pose relative to its parent and derives world values on demand by walking up
 * the Parent links, so moving a parent carries its descendants along with nothing to update. The
 * hierarchy is held on both sides, as Parent on the child and as an ordered list on the parent,
 * while parentless objects are listed in their Scene; code that relinks must change both sides.
 * SetParent depends on its order: read the world pose, unlink, relink, write the pose back, then
 * report the activity change.
 */
using System.Numerics;

namespace Morvanta.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the parent/children links.
/// Coordinates are left-handed: X right, Y up, Z forward; Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order, which also decides which of two equally named children a path
    /// search finds.
    /// </summary>
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    /// <summary>
    /// The same rotation as localRotation in another form. Write through the properties, which
    /// update both; setting one field alone leaves the two in disagreement.
    /// </summary>
    private Vector3 localEulerAngles;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    internal List<Transform> ChildList => children;

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>Names from the root down, joined with '/'.</summary>
    public string Path => Parent is null ? GameObject.Name : $"{Parent.Path}/{GameObject.Name}";

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Euler angles in degrees, kept as set (not normalised).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            localEulerAngles = value;
            localRotation = EulerMath.ToQuaternion(value);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalised so that repeated turns do not build up rounding error. The Euler angles
            // are worked out afresh from the quaternion, so they may differ from angles set
            // earlier that describe the same rotation.
            localRotation = Quaternion.Normalize(value);
            localEulerAngles = EulerMath.FromQuaternion(localRotation);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorldMatrix);
        set
        {
            if (Parent is null)
            {
                localPosition = value;
                return;
            }

            // Takes the world point back into the parent's space. With an unrotated, unscaled
            // parent at (5, 0, 0), setting (7, 0, 0) stores (2, 0, 0).
            Matrix4x4.Invert(Parent.LocalToWorldMatrix, out var inverse);
            localPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // Concatenate applies its first argument first: the local rotation, then the parent's. The
        // setter undoes the parent's part by appending its inverse.
        get => Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>World Euler angles in degrees (normalised to 0..360).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? localEulerAngles : EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>
    /// Multiplied axis by axis without regard to rotation: a local scale of (3, 1, 1) under a
    /// parent of (2, 1, 1) gives (6, 1, 1).
    /// </summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Scale, then rotation, then translation relative to the parent (row-vector convention).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>
    /// Built again on each read, all the way up the chain, so the cost grows with depth; keep the
    /// result in a local when transforming many points.
    /// </summary>
    public Matrix4x4 LocalToWorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;

    /// <summary>Turns by Euler degrees about the object's own axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var turn = EulerMath.ToQuaternion(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // The order of the arguments picks the axes: a turn applied before the current
            // rotation is about the object's own axes, and one applied after it, as below, is
            // about the world axes.
            LocalRotation = Quaternion.Concatenate(turn, localRotation);
        }
        else
        {
            Rotation = Quaternion.Concatenate(Rotation, turn);
        }
    }

    /// <summary>Moves by an offset along the object's own axes (or the world axes).</summary>
    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? Vector3.Transform(offset, Rotation) : offset;

    /// <summary>Turns so the forward (+Z) axis points at a world point, with Y kept as near to <paramref name="worldUp"/> as possible.</summary>
    public void LookAt(Vector3 worldPoint, Vector3? worldUp = null)
    {
        var forward = worldPoint - Position;
        // The point is practically at this position, so there is no direction to face; normalising
        // a zero vector would put NaN into the rotation.
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        forward = Vector3.Normalize(forward);
        var up = worldUp ?? Vector3.UnitY;
        var right = Vector3.Cross(up, forward);
        // Looking along the up vector leaves no sideways direction. Z then stands in for up:
        // looking straight up with the default up gives right (-1, 0, 0) and true up (0, 0, 1).
        if (right.LengthSquared() < 1e-12f)
        {
            right = Vector3.Cross(Vector3.UnitZ, forward);
        }

        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        // The rows are the world directions of the object's X, Y and Z axes, as the row-vector
        // convention requires.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        Rotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }

        // Removed first, so the index counts positions among the remaining siblings: moving A to 2
        // in A, B, C gives B, C, A. SetAsLastSibling relies on the clamp to turn int.MaxValue into
        // the end.
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a relative path ("Panel/Title"); inactive objects are included.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            // Empty segments are skipped, so "A//B" and "A/B/" work like "A/B", and an empty path
            // returns this transform.
            if (segment.Length == 0)
            {
                continue;
            }

            // Follows the first child of that name and does not go back: if a second "Panel" holds
            // "Title", "Panel/Title" still fails when the first one lacks it.
            current = current.FindDirectChild(segment);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform, so it counts as its own child; SetParent needs that to refuse
        // an object as its own parent.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves under a new parent (null: the scene root), keeping the world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot put '{Path}' under its own descendant '{parent.Path}'.");
        }

        // These values depend on the Parent chain and must be read before the links change.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var owner = GameObject;
        var wasActive = owner.ActiveInHierarchy;

        if (Parent is null)
        {
            owner.Scene.RemoveRoot(owner);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            // With no new parent, the object becomes the last root of the scene it is already in.
            owner.Scene.AddRoot(owner);
        }
        else
        {
            parent.children.Add(this);
            if (parent.GameObject.Scene != owner.Scene)
            {
                // The whole subtree has to follow, since descendants hold their own Scene
                // reference.
                SetSceneRecursive(parent.GameObject.Scene);
            }
        }

        if (worldPositionStays)
        {
            // Now measured against the new parent, so the local values change while the world pose
            // is kept. For scale, world 6 under a parent of 2 stores 3.
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }

        owner.Loop.Lifecycle.OnHierarchyActiveChanged(owner, wasActive);
    }

    internal void DetachFromParentForDestroy()
    {
        // Only the link upwards is cut; this transform keeps its children.
        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = null;
    }

    internal void SetSceneRecursive(Scene scene)
    {
        // Changes the references only. For a root, the caller must also move its entry between the
        // scenes' root lists.
        GameObject.Scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    internal virtual void CopyFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEulerAngles = other.localEulerAngles;
        localRotation = other.localRotation;
        localScale = other.localScale;
        Parent = other.Parent;
        children.AddRange(other.children);
        // The children still point at the replaced transform and must be redirected to this one,
        // or their world values would follow the old pose.
        foreach (var child in children)
        {
            child.Parent = this;
        }

        if (Parent is not null)
        {
            // Takes over the same slot, so sibling order is unchanged.
            Parent.children[Parent.children.IndexOf(other)] = this;
        }
    }

    /// <summary>
    /// A parent scale of zero cannot be divided out; the world scale is then stored as it is, which
    /// avoids infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;

    private Transform? FindDirectChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            // Compares character by character, so case matters.
            if (name.SequenceEqual(child.GameObject.Name))
            {
                return child;
            }
        }

        return null;
    }
}
