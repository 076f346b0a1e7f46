using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its object. Each frame, after the
/// per-frame callbacks, routines and timed calls, the <see cref="AnimationSystem"/> advances every
/// enabled animator by the scaled frame time, fires transitions whose conditions hold and writes
/// the blended pose (local rotations and positions); IK solves right after, and late callbacks
/// (cameras) see the final pose. Physics bones that follow the animated skeleton read it in the
/// next frame's physics steps.
/// <para>Bones keyed by any clip of the controller are written every frame: a bone that the
/// current states do not key returns to its rest pose (its pose when first bound).</para>
/// <para>A layer index of -1 in the calls below means the first layer that has the named state.</para>
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<(Transform, BoneProperty), float> restPose = new();
    private readonly HashSet<string> warned = new();
    private AnimatorController? controller;
    private AnimatorBinding? binding;
    private LayerPlayback[] layers = Array.Empty<LayerPlayback>();
    private Dictionary<string, int> parameterIndex = new();
    private AnimatorParameterType[] parameterTypes = Array.Empty<AnimatorParameterType>();
    private float[] parameterValues = Array.Empty<float>();
    private float[] pose = Array.Empty<float>();

    /// <summary>
    /// The state machine played. Setting another puts the bones back to rest and restarts every
    /// layer at its default state with the new controller's parameter defaults.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            binding?.Write(binding.Rest); // bones the new controller may not key go back to rest
            binding = null;
            parameterIndex = new Dictionary<string, int>();
            if (value is null)
            {
                layers = Array.Empty<LayerPlayback>();
                parameterTypes = Array.Empty<AnimatorParameterType>();
                parameterValues = Array.Empty<float>();
                return;
            }
            layers = value.Layers.Select(l => new LayerPlayback(l)).ToArray();
            parameterTypes = value.Parameters.Select(p => p.Type).ToArray();
            parameterValues = value.Parameters.Select(p => p.DefaultValue).ToArray();
            for (int i = 0; i < value.Parameters.Count; i++) parameterIndex[value.Parameters[i].Name] = i;
        }
    }

    /// <summary>Multiplies the speed of every state and fade; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => layers.Length;

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public int GetInteger(string name) => (int)MathF.Round(Get(name, AnimatorParameterType.Int));
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    public float GetLayerWeight(int layer) => (uint)layer < (uint)layers.Length ? layers[layer].Weight : 0f;

    /// <summary>Sets how much a layer covers the layers below it, from 0 to 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if ((uint)layer >= (uint)layers.Length)
        {
            WarnOnce("layer " + layer, $"has no layer {layer}");
            return;
        }
        layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    public int GetLayerIndex(string name) => Array.FindIndex(layers, l => l.Layer.Name == name);

    public bool HasState(int layer, string state) => (uint)layer < (uint)layers.Length && layers[layer].Layer.FindState(state) is not null;

    /// <summary>The state a layer plays; during a cross-fade, the one fading out.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        if ((uint)layer >= (uint)layers.Length || layers[layer].Current is not { } state) return default;
        return Info(state, layers[layer].CurrentTime);
    }

    /// <summary>The state fading in on a layer, or none outside a cross-fade.</summary>
    public AnimatorStateInfo? GetNextStateInfo(int layer = 0)
    {
        if ((uint)layer >= (uint)layers.Length || layers[layer].Next is not { } state) return null;
        return Info(state, layers[layer].NextTime);
    }

    public bool IsInTransition(int layer = 0) => (uint)layer < (uint)layers.Length && layers[layer].Next is not null;

    /// <summary>Jumps to a state at once, at a normalised time (0 is its start).</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (!TryFindState(state, layer, out var playback, out var target)) return;
        playback.Current = target;
        playback.CurrentTime = normalizedTime * LengthOf(target);
        playback.Next = null;
        playback.FromSnapshot = false;
    }

    /// <summary>Cross-fades to a state over a duration in seconds.</summary>
    public void CrossFadeInFixedTime(string state, float seconds, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!TryFindState(state, layer, out var playback, out var target)) return;
        StartFade(playback, target, seconds, normalizedTimeOffset);
    }

    /// <summary>Cross-fades to a state over a fraction of that state's length (0.25 fades over a quarter of its clip).</summary>
    public void CrossFade(string state, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!TryFindState(state, layer, out var playback, out var target)) return;
        StartFade(playback, target, normalizedDuration * LengthOf(target), normalizedTimeOffset);
    }

    /// <summary>Binds the controller to the bones again, after bones were added or renamed.</summary>
    public void Rebind() => binding = null;

    protected internal override void OnEnable() => AnimationSystem.Of(GameRuntime.Current).Register(this);

    protected internal override void OnDisable()
    {
        if (GameRuntime.IsRunning) GameRuntime.Current.GetSystem<AnimationSystem>()?.Unregister(this);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds and poses the skeleton.</summary>
    internal void Advance(float deltaTime)
    {
        if (controller is null) return;
        if (binding is null) Bind();
        float step = deltaTime * Speed;
        foreach (var layer in layers)
        {
            if (layer.Current is { } current) layer.CurrentTime += step * SpeedOf(current);
            if (layer.Next is { } next)
            {
                layer.NextTime += step * SpeedOf(next);
                layer.FadeElapsed += step;
                if (layer.FadeElapsed >= layer.FadeDuration) FinishFade(layer);
            }
            if (layer.Next is null) FireTransition(layer);
        }
        Evaluate();
    }

    private void Bind()
    {
        binding = new AnimatorBinding(Transform, controller!, restPose, message => WarnOnce("bind " + message, message));
        pose = new float[binding.Count];
        foreach (var layer in layers) layer.Allocate(binding.Count);
    }

    private void Evaluate()
    {
        var bound = binding!;
        Array.Copy(bound.Rest, pose, pose.Length);
        foreach (var layer in layers)
        {
            Array.Clear(layer.OutputHas);
            if (layer.Current is null && !layer.FromSnapshot) continue;

            float[] source;
            bool[] sourceHas;
            if (layer.FromSnapshot)
            {
                source = layer.Snapshot;
                sourceHas = layer.SnapshotHas;
            }
            else
            {
                Array.Clear(layer.SourceHas);
                SampleState(layer.Current!, layer.CurrentTime, layer.Source, layer.SourceHas);
                source = layer.Source;
                sourceHas = layer.SourceHas;
            }

            bool fading = layer.Next is not null;
            float fade = layer.FadeWeight;
            if (fading)
            {
                Array.Clear(layer.TargetHas);
                SampleState(layer.Next!, layer.NextTime, layer.Target, layer.TargetHas);
            }

            float weight = layer.Weight;
            for (int c = 0; c < pose.Length; c++)
            {
                bool inTarget = fading && layer.TargetHas[c];
                if (!sourceHas[c] && !inTarget) continue;
                float below = pose[c];
                float from = sourceHas[c] ? source[c] : below;
                float value = fading ? from + ((inTarget ? layer.Target[c] : below) - from) * fade : from;
                layer.Output[c] = value;
                layer.OutputHas[c] = true;
                pose[c] = below + (value - below) * weight;
            }
        }
        bound.Write(pose);
    }

    private void SampleState(AnimatorState state, float time, float[] values, bool[] has)
    {
        if (state.Clip is not { } clip || binding is null) return;
        float length = clip.Length;
        if (state.TimeParameter is { } timeParameter) time = Get(timeParameter, AnimatorParameterType.Float) * length;
        float local = length <= 0f ? 0f : clip.Loop ? GameMath.Repeat(time, length) : Math.Clamp(time, 0f, length);
        binding.Sample(clip, local, values, has);
    }

    private void FireTransition(LayerPlayback layer)
    {
        foreach (var transition in layer.Layer.Transitions)
        {
            if (transition.From is { } from)
            {
                if (layer.Current?.Name != from) continue;
            }
            else if (layer.Current?.Name == transition.To)
            {
                continue; // an any-state transition does not restart the state it leads to
            }
            if (transition.ExitTime is { } exit && (layer.Current is null || Info(layer.Current, layer.CurrentTime).NormalizedTime < exit)) continue;
            if (!ConditionsHold(transition)) continue;
            var target = layer.Layer.FindState(transition.To);
            if (target is null)
            {
                WarnOnce("transition " + transition.To, $"has a transition to the missing state '{transition.To}'");
                continue;
            }
            foreach (var condition in transition.Conditions)
            {
                if (parameterIndex.TryGetValue(condition.Parameter, out int i) && parameterTypes[i] == AnimatorParameterType.Trigger) parameterValues[i] = 0f;
            }
            float duration = transition.FixedDuration ? transition.Duration : transition.Duration * LengthOf(target);
            StartFade(layer, target, duration, 0f);
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!parameterIndex.TryGetValue(condition.Parameter, out int i) || !condition.Holds(parameterValues[i])) return false;
        }
        return true;
    }

    private void StartFade(LayerPlayback layer, AnimatorState target, float seconds, float normalizedOffset)
    {
        if (layer.Next == target) return; // already fading there: asking every frame must not restart it
        if (seconds <= 0f || layer.Current is null && !layer.FromSnapshot)
        {
            layer.Current = target;
            layer.CurrentTime = normalizedOffset * LengthOf(target);
            layer.Next = null;
            layer.FromSnapshot = false;
            return;
        }
        if (layer.Next is not null)
        {
            // Interrupting a fade: fade on from the pose shown now, so nothing jumps.
            Array.Copy(layer.Output, layer.Snapshot, layer.Output.Length);
            Array.Copy(layer.OutputHas, layer.SnapshotHas, layer.OutputHas.Length);
            layer.FromSnapshot = binding is not null;
            layer.Current = layer.Next;
            layer.CurrentTime = layer.NextTime;
        }
        layer.Next = target;
        layer.NextTime = normalizedOffset * LengthOf(target);
        layer.FadeElapsed = 0f;
        layer.FadeDuration = seconds;
    }

    private static void FinishFade(LayerPlayback layer)
    {
        layer.Current = layer.Next;
        layer.CurrentTime = layer.NextTime;
        layer.Next = null;
        layer.FromSnapshot = false;
    }

    private float SpeedOf(AnimatorState state)
        => state.Speed * (state.SpeedParameter is { } name ? Get(name, AnimatorParameterType.Float) : 1f);

    private static float LengthOf(AnimatorState state) => state.Clip?.Length ?? 0f;

    private AnimatorStateInfo Info(AnimatorState state, float time)
    {
        float length = LengthOf(state);
        float normalized = state.TimeParameter is { } timeParameter
            ? Get(timeParameter, AnimatorParameterType.Float)
            : length > 0f ? time / length : 0f;
        return new AnimatorStateInfo(state.Name, normalized, length, state.Clip?.Loop ?? false);
    }

    private bool TryFindState(string name, int layerIndex, out LayerPlayback playback, out AnimatorState state)
    {
        playback = null!;
        state = null!;
        if (controller is null)
        {
            WarnOnce("no controller", $"has no controller to play '{name}'");
            return false;
        }
        for (int i = 0; i < layers.Length; i++)
        {
            if (layerIndex >= 0 && i != layerIndex) continue;
            if (layers[i].Layer.FindState(name) is { } found)
            {
                playback = layers[i];
                state = found;
                return true;
            }
        }
        WarnOnce("state " + name + layerIndex, $"has no state '{name}'" + (layerIndex >= 0 ? $" in layer {layerIndex}" : ""));
        return false;
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        if (TryParameter(name, type, out int i)) parameterValues[i] = value;
    }

    private float Get(string name, AnimatorParameterType type) => TryParameter(name, type, out int i) ? parameterValues[i] : 0f;

    private bool TryParameter(string name, AnimatorParameterType type, out int index)
    {
        if (!parameterIndex.TryGetValue(name, out index))
        {
            WarnOnce("parameter " + name, $"has no parameter '{name}'");
            return false;
        }
        if (parameterTypes[index] != type)
        {
            WarnOnce("type " + name, $"has the parameter '{name}' as {parameterTypes[index]}, not {type}");
            return false;
        }
        return true;
    }

    private void WarnOnce(string key, string message)
    {
        if (warned.Add(key)) Log.Warning($"Animator on '{Name}' ({controller?.Name ?? "no controller"}) {message}.");
    }
}
