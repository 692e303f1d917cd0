using System.Numerics;

namespace DeadlineDrive.Engine.Core;

/// <summary>
/// The pose of a scene object relative to its parent, and its place in the hierarchy.
/// World values are derived from the parents on demand and cached until something above changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private int localVersion;
    private int worldVersion;
    private bool hasWorld;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// Changes whenever this transform's world pose may have changed, by itself or by an ancestor, and never returns
    /// to a value it had. It is the sum of the local versions up the hierarchy, each of which only grows, so a pose
    /// write costs one increment however many descendants the transform has (an animated bone's subtree is not walked).
    /// </summary>
    public int PoseVersion => Parent is null ? localVersion : unchecked(localVersion + Parent.PoseVersion);

    /// <summary>
    /// This is the live list, not a copy, so re-parenting or destroying a child inside a loop
    /// shifts the indexes after it.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Bumped whenever a child joins or leaves, so that a walk over the children can tell that a hook changed them.</summary>
    internal int ChildrenVersion { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public int SiblingIndex => Parent is null ? SceneObject.Scene.RootIndexOf(SceneObject) : Parent.children.IndexOf(this);

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing stops rounding errors from building up over repeated turns.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Writes like <see cref="LocalPosition"/> unless the value is what the transform has, for writers that repeat themselves (animation).</summary>
    internal void SetLocalPositionIfChanged(Vector3 value)
    {
        if (value != localPosition) LocalPosition = value;
    }

    internal void SetLocalRotationIfChanged(Quaternion value)
    {
        var normalized = Quaternion.Normalize(value);
        if (normalized == localRotation) return;
        localRotation = normalized;
        MarkDirty();
    }

    internal void SetLocalScaleIfChanged(Vector3 value)
    {
        if (value != localScale) LocalScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.ToRotation(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldMatrix.Translation; }
        // With a parent at (10, 0, 0), unrotated and scaled by 2, a world value of (14, 0, 0) is
        // stored as local (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Refresh composes parent * local, so multiplying by the parent's inverse on the left
        // recovers the local part.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.ToRotation(value);
    }

    /// <summary>The product of the scales up the hierarchy (exact when no parent is rotated and scaled unevenly).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return worldMatrix; }
    }

    /// <summary>
    /// A matrix flattened by a zero scale has no inverse; identity is used then, and
    /// InverseTransformPoint returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>Rotates a direction from local to world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Turns the forward axis toward <paramref name="worldTarget"/>; nothing happens when the target is at this position.</summary>
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // Closer than about a millionth of a unit there is no usable direction, so the rotation
        // stays as it was.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Rotates by Euler angles in degrees about the local axes (<see cref="Space.Self"/>) or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self) => Rotate(Angles.ToRotation(eulerDegrees), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) =>
        Rotate(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.DegToRad), space);

    private void Rotate(Quaternion turn, Space space)
    {
        // The right-hand factor applies first, so the turn acts about the object's own axes here
        // and about the world's axes in the other branch.
        if (space == Space.Self) LocalRotation = localRotation * turn;
        else Rotation = turn * Rotation;
    }

    public void RotateAround(Vector3 worldPoint, Vector3 worldAxis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), degrees * Angles.DegToRad);
        // A quarter turn about world Y around the origin takes (1, 0, 0) to about (0, 0, -1); the
        // next line turns the object by the same amount.
        Position = worldPoint + Vector3.Transform(Position - worldPoint, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>
    /// A Self offset is rotated but not scaled: 2 along Z moves the object 2 world units forward
    /// whatever its scale.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>
    /// Finds a descendant by a slash-separated path of names ("Base/TextScore"), inactive ones included.
    /// Returns null when any step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        // Walked a name at a time over the path itself: animators bind their clips' paths as zombies spawn.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
            {
                if (part.SequenceEqual(current.children[i].SceneObject.Name)) { next = current.children[i]; break; }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the scene's roots), keeping its world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (SceneObject.IsDestroyed) throw new InvalidOperationException($"'{SceneObject.Name}' is destroyed; it cannot be moved.");
        parent?.RefuseChildIfDestroyed(SceneObject.Name);
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant '{parent!.SceneObject.Name}'.");
        }
        if (parent is not null && parent.SceneObject.Scene != SceneObject.Scene)
        {
            throw new InvalidOperationException($"'{SceneObject.Name}' and '{parent.SceneObject.Name}' belong to different scenes.");
        }
        var worldPosition = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        int versionBefore = PoseVersion;
        bool wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent.RemoveChild(this);
        Parent = parent;
        if (parent is null) SceneObject.Scene.AddRoot(SceneObject);
        else parent.AddChild(this);
        OutgrowVersion(versionBefore);

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            MarkDirty();
            Position = worldPosition;
            Rotation = worldRot;
        }
        else
        {
            MarkDirty();
        }
        SceneObject.OnHierarchyActivityMayHaveChanged(wasActive);
    }

    internal void DetachForDestroy()
    {
        int versionBefore = PoseVersion;
        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent.RemoveChild(this);
        Parent = null;
        OutgrowVersion(versionBefore);
    }

    /// <summary>
    /// A new chain of ancestors sums to a version of its own, which may be below one already handed out: the local
    /// version grows past it so the sum moves on, for this transform and for every descendant.
    /// </summary>
    private void OutgrowVersion(int before)
    {
        int now = PoseVersion;
        if (now <= before) localVersion += before - now + 1;
        MarkDirty();
    }

    /// <summary>
    /// A child given to an object whose destruction has begun would be left behind in the scene, unseen and never
    /// destroyed: it is refused with an error that names both.
    /// </summary>
    internal void RefuseChildIfDestroyed(string childName)
    {
        if (SceneObject.IsDestroyed) throw new InvalidOperationException($"'{childName}' cannot become a child of '{SceneObject.Name}': '{SceneObject.Name}' is destroyed.");
    }

    private void AddChild(Transform child)
    {
        children.Add(child);
        ChildrenVersion++;
    }

    private void RemoveChild(Transform child)
    {
        children.Remove(child);
        ChildrenVersion++;
    }

    private void MarkDirty() => localVersion++;

    /// <summary>
    /// The world pose is cached with the version it was computed at, and computed again once that moved on. Returns
    /// the version, so that the walk up the parents to bring them up to date also sums it.
    /// </summary>
    private int Refresh()
    {
        int version = Parent is null ? localVersion : unchecked(localVersion + Parent.Refresh());
        if (hasWorld && version == worldVersion) return version;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            worldMatrix = local * Parent.worldMatrix;
            worldRotation = Quaternion.Normalize(Parent.worldRotation * localRotation);
        }
        worldVersion = version;
        hasWorld = true;
        return version;
    }
}
