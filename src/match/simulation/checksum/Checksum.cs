/*
 * Reduces the covered components to one running CRC per frame. Initialize must find the stage data
 * and an enabled ChecksumComponent, or Execute stays idle. Each frame then encodes every covered
 * type by itself, stores its sum in the results, and folds the sums into the overall checksum,
 * which also goes to the file if one is kept.
 */
namespace Varnhold.EcsSystem;

/// <summary>Hashes the match's state after every frame, for testers who hunt a client that has fallen out of step.</summary>
internal sealed class Checksum : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly StateWriter _state = new();
    private readonly StateWriter _sums = new();
    private ChecksumComponent? _results;
    private ChecksumFile? _file;
    private Covered[] _covered = [];

    public void Initialize()
    {
        var stage = Contexts.Stage.FindUnique<StageDataComponent>();
        if (stage is null || Contexts.Default.FindUnique<ChecksumComponent>() is not { Enabled: true } results)
            return;
        _results = results;
        // Execute feeds the last checksum into the next, so each match has to start from the same
        // value.
        results.Checksum = 0;
        _covered = CoveredComponents();
        if (results.KeepsFile)
            _file = ChecksumFile.Open(Platform.Instance.CacheFolder, stage.Seed);
    }

    public void Execute()
    {
        if (_results is null)
            return;
        _sums.Clear();
        foreach (var covered in _covered)
        {
            _state.Clear();
            covered.Write(_state);
            // Starting from 0 each time keeps a type's sum independent of earlier frames, so
            // differing sums point to the component type that has diverged.
            var sum = CRC32.Checksum(_state.Bytes, 0);
            _results.Checksums[covered.Type] = sum;
            _sums.Write((int)sum);
        }
        // Chaining carries a divergence into later frames. The sums enter in the order of the
        // covered list, so reordering it changes the checksum.
        _results.Checksum = CRC32.Checksum(_sums.Bytes, _results.Checksum);
        _file?.Record(_results.Checksum);
    }

    public void TearDown() => _file?.Dispose();

    // Components that exist only to be drawn are absent from this list, so they leave no mark on the checksum.
    internal static Covered[] CoveredComponents() =>
        [
            Cover<StageDataComponent>(),
            Cover<PositionComponent>(),
            Cover<RotationComponent>(),
            Cover<DirectionComponent>(),
            Cover<PathFindingComponent>(),
            Cover<HeroComponent>(),
            Cover<HeroAIComponent>(),
            Cover<TeamComponent>(),
            Cover<HealthPointComponent>(),
            Cover<AttackPointComponent>(),
            Cover<CooldownReductionComponent>(),
            Cover<SkillCasterComponent>(),
            Cover<SkillComponent>(),
            Cover<SkillTargetInfoComponent>(),
            Cover<BuffComponent>(),
            Cover<DotComponent>(),
            Cover<DamageReceiverComponent>(),
            Cover<GolemComponent>(),
            Cover<IronBoxComponent>(),
            Cover<SuppliesComponent>(),
            Cover<AnimatorComponent>(),
        ];

    private static Covered Cover<T>()
        where T : class, IChecksummed
    {
        var entities = Contexts.Stage.Group<T>();
        return new Covered(typeof(T), WriteAll);

        void WriteAll(StateWriter state)
        {
            // Entities are written in group order, so two clients agree only if their groups are
            // ordered alike. An empty group still writes its 0.
            state.Write(entities.Count);
            for (var i = 0; i < entities.Count; i++)
                entities[i].Get<T>().WriteState(state);
        }
    }

    /// <summary>A type of component, and how to encode all of the match's.</summary>
    internal sealed record Covered(Type Type, Action<StateWriter> Write);
}
