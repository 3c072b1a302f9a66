namespace Varnhold.Skill;

/// <summary>One frame in the life of an action, with the bodies it touched.</summary>
internal readonly record struct ActionPass(EcsEntity Skill, LaunchData Launch, Fixed64 Frame, List<Body> Hits);

/// <summary>One reason for a skill action to end.</summary>
internal interface ITermination
{
    bool CanDestroy(in ActionPass pass);

    /// <summary>The same termination for another launch. One that remembers nothing serves them all.</summary>
    ITermination Clone() => this;
}

/// <summary>All of an action's reasons to end, of which one is enough.</summary>
internal readonly struct TerminationChecker(ITermination[] terminations)
{
    public TerminationChecker Clone() => new(Array.ConvertAll(terminations, static termination => termination.Clone()));

    public bool CanDestroy(in ActionPass pass)
    {
        foreach (var termination in terminations)
        {
            if (termination.CanDestroy(pass))
                return true;
        }
        return false;
    }
}
