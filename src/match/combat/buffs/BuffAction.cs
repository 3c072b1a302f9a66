namespace Varnhold.Buff;

/// <summary>One buff on one entity: its modifiers, its stacks and the time it has left.</summary>
public sealed class BuffAction : IChecksummed
{
    private BuffModifier[] _modifiers;
    private int _elapsedFrame;
    private int _stackNumber = 1;
    private Fixed64 _duration;
    private EffectPlayer? _effectPlayer;

    internal BuffAction(DesignBuffData data, BuffModifier[] modifiers)
    {
        Data = data;
        _modifiers = modifiers;
        _duration = FullDuration();
    }

    public DesignBuffData Data { get; }

    public bool Done => _elapsedFrame >= _duration && Data.Duration >= 0;

    public void WriteState(StateWriter state)
    {
        state.Write([Data.Id, _elapsedFrame, _stackNumber]);
        state.Write(_duration);
    }

    internal void Update() => _elapsedFrame++;

    /// <summary>Starts over with one more stack and the newer buff's modifiers, which may point another way.</summary>
    internal void Stack(BuffAction newer)
    {
        _elapsedFrame = 0;
        if (_stackNumber < Data.MaxStackNumber)
            _stackNumber++;
        _modifiers = newer._modifiers;
        _duration = FullDuration();
    }

    /// <summary>What this buff adds to an attribute; false if it leaves that attribute alone.</summary>
    internal bool BuffedValue<T>(AttributeType attribute, T rawValue, out T result)
    {
        foreach (var modifier in _modifiers)
        {
            if (modifier.Attribute == attribute)
            {
                result = ((BuffModifier<T>)modifier).BuffedValue(rawValue, _stackNumber);
                return true;
            }
        }
        result = default!;
        return false;
    }

    /// <summary>Before the attributes first include this buff.</summary>
    internal void Start(EcsEntity entity)
    {
        BuffEvents.Starting(entity, Data);
        _effectPlayer = EffectFactory.Show(entity, BuffSystem.BUFF_EFFECT_PATH, Data.EffectTemplateName, lasting: true);
    }

    /// <summary>Once the attributes include this buff.</summary>
    internal void Started(EcsEntity entity)
    {
        BuffEvents.Started(entity, Data);
        MatchEvents.OnBuffStarted.Dispatch(entity, Data);
    }

    /// <summary>Once the attributes no longer include this buff.</summary>
    internal void End(EcsEntity entity)
    {
        BuffEvents.Finishing(entity, Data);
        _effectPlayer?.Stop();
        MatchEvents.OnBuffEnded.Dispatch(entity, Data);
    }

    private Fixed64 FullDuration() =>
        BuffedValue(AttributeType.DurationRate, Fixed64.Zero, out var ownDuration)
            ? ownDuration
            : (Fixed64)(Data.Duration + Data.AddDuration * (_stackNumber - 1));
}
