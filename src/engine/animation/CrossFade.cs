/*
 * Stacks the playing states from oldest to newest and blends them upwards into one pose. Enter
 * puts a state on top, Advance ages the layers and drops the hidden ones, and Sample reads the
 * result without changing it. Progress and Advance need at least one layer, so check State first.
 */
using System.Runtime.InteropServices;

namespace Varnhold.Engine;

/// <summary>The state that plays, over those that it is still fading out.</summary>
internal sealed class CrossFade
{
    private const int MostLayers = 4;

    private readonly List<Layer> _layers = [];

    public AnimatorState? State => _layers.Count > 0 ? _layers[^1].State : null;

    /// <summary>How many times the state's clip has played.</summary>
    public float Progress => _layers[^1].Progress;

    public void Reset(AnimatorState? state)
    {
        _layers.Clear();
        if (state is not null)
            Enter(state, 0);
    }

    public void Enter(AnimatorState state, float fade)
    {
        // The next layer up becomes the base, and Sample gives the base full weight however far it
        // had faded in.
        if (_layers.Count == MostLayers)
            _layers.RemoveAt(0);
        _layers.Add(new Layer(state, fade));
    }

    public void Advance(float seconds, float stateSpeed)
    {
        var layers = CollectionsMarshal.AsSpan(_layers);
        // Layers that are fading out keep the speed they last had.
        layers[^1].Speed = stateSpeed;
        // Layers are structs, so they are changed by reference; a copy would lose the change.
        foreach (ref var layer in layers)
        {
            layer.Age += seconds;
            layer.Progress += seconds * layer.Speed / layer.State.Clip.Length;
        }
        // A layer at full weight hides those below it. With weights 1, 1 and 0.3 the last full one
        // is at index 1, so one layer goes. If none is full, the index of -1 becomes 0 and nothing
        // goes.
        _layers.RemoveRange(0, Math.Max(0, _layers.FindLastIndex(static layer => layer.Weight >= 1)));
    }

    public void Sample(Model model, Span<PartPose> poses)
    {
        model.RestPoses.CopyTo(poses);
        Span<PartPose> over = stackalloc PartPose[poses.Length];
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].State.Clip.Sample(model, _layers[i].Progress, i == 0 ? poses : over);
            for (var part = 0; i > 0 && part < poses.Length; part++)
                poses[part] = PartPose.Lerp(poses[part], over[part], _layers[i].Weight);
        }
    }

    private record struct Layer(AnimatorState State, float Fade, float Speed = 1, float Age = 0, float Progress = 0)
    {
        /// <summary>
        /// A fade of 0 gives 1 at once and is never divided by. At age 0.03 of a 0.12 fade the
        /// weight is 0.25.
        /// </summary>
        public readonly float Weight => Age >= Fade ? 1 : Age / Fade;
    }
}
