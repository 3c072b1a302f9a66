using static Varnhold.Utility.Design.DesignDotData;

namespace Varnhold.Buff;

/// <summary>The amount that a dot's ticks are a percentage of, and who deals them.</summary>
public readonly record struct DotInfo(Fixed64 BaseValue, TeamType TeamType, int MemberIndex);

/// <summary>Damage or healing over time on one entity.</summary>
public sealed class DotAction : IChecksummed
{
    private int _elapsedFrame;
    private int _frameToApply;
    private int _stackNumber = 1;
    private EffectPlayer? _effectPlayer;

    public DotAction(int dotId, DotInfo info)
    {
        Data = DesignManager.Instance.Row<DesignDotData>(dotId);
        DotInfo = info;
        _frameToApply = Data.InstantTrigger ? (int)Data.Interval : 0;
    }

    public DesignDotData Data { get; }

    public DotInfo DotInfo { get; private set; }

    public bool CanTick => _frameToApply >= Data.Interval;

    public bool Done => Data.Duration >= 0 && _elapsedFrame >= Data.Duration;

    /// <summary>The change of hit points that one tick brings.</summary>
    public Fixed64 DotedValue
    {
        get
        {
            var amount = DotInfo.BaseValue / 100 * (_stackNumber * Data.Value);
            return Data.Type switch
            {
                DotType.DamageInPercentage => -amount,
                DotType.HealInPercentage => amount,
                _ => 0,
            };
        }
    }

    public void WriteState(StateWriter state)
    {
        state.Write([Data.Id, _elapsedFrame, _frameToApply, _stackNumber, (int)DotInfo.TeamType, DotInfo.MemberIndex]);
        state.Write(DotInfo.BaseValue);
    }

    internal DamageData Tick()
    {
        _frameToApply = 0;
        return new DamageData(DamageType.Dot, DotedValue, DotInfo.TeamType, DotInfo.MemberIndex);
    }

    internal void Update()
    {
        _elapsedFrame++;
        _frameToApply++;
    }

    /// <summary>Lasts its full time again, in the newer dealer's name. The ticks keep their rhythm.</summary>
    internal void Stack(DotAction newer)
    {
        DotInfo = newer.DotInfo;
        _elapsedFrame = 0;
        if (_stackNumber < Data.MaxStackNumber)
            _stackNumber++;
    }

    internal void PlayEffect(EcsEntity entity) =>
        _effectPlayer = EffectFactory.Show(entity, DotSystem.DOT_EFFECT_PATH, Data.EffectTemplate, lasting: true);

    internal void StopEffect() => _effectPlayer?.Stop();
}
