namespace Engine.Animation;

/// <summary>
/// The bones and properties that an animator's controller drives: one channel per (bone,
/// property) keyed by any clip, each clip's curves mapped to channel numbers, and the rest value
/// of every channel (the pose the skeleton had before it was first animated).
/// </summary>
internal sealed class AnimatorBinding
{
    private readonly Dictionary<AnimationClip, int[]> clipChannels = new();

    public AnimatorBinding(Transform root, AnimatorController controller, Dictionary<(Transform, BoneProperty), float> restPose, Action<string> warn)
    {
        var index = new Dictionary<(Transform, BoneProperty), int>();
        var bones = new List<Transform>();
        var properties = new List<BoneProperty>();
        // The clips of a controller key the same few bones over and over: each path is looked up once.
        var found = new Dictionary<string, Transform?>();
        foreach (var clip in controller.Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().Distinct())
        {
            var map = new int[clip.Curves.Count];
            for (int i = 0; i < clip.Curves.Count; i++)
            {
                var curve = clip.Curves[i];
                if (!found.TryGetValue(curve.Path, out var bone)) found[curve.Path] = bone = curve.Path.Length == 0 ? root : root.Find(curve.Path);
                if (bone is null)
                {
                    warn($"the clip '{clip.Name}' keys the bone '{curve.Path}', which is not below it");
                    map[i] = -1;
                    continue;
                }
                var key = (bone, curve.Property);
                if (!index.TryGetValue(key, out int channel))
                {
                    channel = bones.Count;
                    index[key] = channel;
                    bones.Add(bone);
                    properties.Add(curve.Property);
                    if (!restPose.ContainsKey(key)) restPose[key] = Read(bone, curve.Property);
                }
                map[i] = channel;
            }
            clipChannels[clip] = map;
        }
        Bones = bones.ToArray();
        Properties = properties.ToArray();
        Rest = new float[Bones.Length];
        for (int c = 0; c < Bones.Length; c++) Rest[c] = restPose[(Bones[c], Properties[c])];
    }

    public Transform[] Bones { get; }
    public BoneProperty[] Properties { get; }
    public float[] Rest { get; }
    public int Count => Bones.Length;

    /// <summary>Samples a clip at a time in seconds (already wrapped or clamped) into a pose.</summary>
    public void Sample(AnimationClip clip, float time, float[] values, bool[] has)
    {
        if (!clipChannels.TryGetValue(clip, out var map)) return;
        for (int i = 0; i < map.Length; i++)
        {
            int channel = map[i];
            if (channel < 0) continue;
            values[channel] = clip.Curves[i].Curve.Evaluate(time);
            has[channel] = true;
        }
    }

    /// <summary>Writes a pose to the bones, touching only values that changed (moving a transform has a cost).</summary>
    public void Write(float[] values)
    {
        for (int c = 0; c < Bones.Length; c++)
        {
            var bone = Bones[c];
            if (bone.IsDestroyed) continue;
            float value = values[c];
            switch (Properties[c])
            {
                case BoneProperty.Rotation:
                    if (bone.LocalRotation != value) bone.LocalRotation = value;
                    break;
                case BoneProperty.PositionX:
                    var px = bone.LocalPosition;
                    if (px.X != value) bone.LocalPosition = px with { X = value };
                    break;
                case BoneProperty.PositionY:
                    var py = bone.LocalPosition;
                    if (py.Y != value) bone.LocalPosition = py with { Y = value };
                    break;
            }
        }
    }

    private static float Read(Transform bone, BoneProperty property) => property switch
    {
        BoneProperty.Rotation => bone.LocalRotation,
        BoneProperty.PositionX => bone.LocalPosition.X,
        _ => bone.LocalPosition.Y,
    };
}
