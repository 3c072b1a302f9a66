namespace Varnhold.Utility.Network;

/// <summary>One step of a connection. It listens and polls only while it is the current one.</summary>
internal abstract class Status
{
    /// <summary>The chain that runs this status, while it does.</summary>
    protected StatusContext? Context { get; private set; }

    /// <summary>The game events this status hears. They end with it, even if the chain ends before it ever ran.</summary>
    protected EventSubscriptions Events { get; } = new();

    protected virtual void Initialize() { }

    protected virtual void Update() { }

    protected virtual void Destroy() { }

    /// <summary>A chain of statuses, of which the first is the current one.</summary>
    public sealed class StatusContext
    {
        private readonly Queue<Status> _upcoming = new();
        private Status? _current;

        /// <summary>Replaces the whole chain.</summary>
        public void NextStatus(Status first, params Status[] rest)
        {
            Destroy();
            _upcoming.Enqueue(first);
            Array.ForEach(rest, _upcoming.Enqueue);
            NextStatus();
        }

        /// <summary>Ends the current status and starts the one after it, if there is one.</summary>
        public void NextStatus()
        {
            EndCurrent();
            if (!_upcoming.TryDequeue(out _current))
                return;
            _current.Context = this;
            _current.Initialize();
        }

        public void Update() => _current?.Update();

        public void Destroy()
        {
            EndCurrent();
            while (_upcoming.TryDequeue(out var neverRan))
                neverRan.Events.Clear();
        }

        private void EndCurrent()
        {
            if (_current is not { } ending)
                return;
            _current = null;
            ending.Events.Clear();
            ending.Destroy();
            ending.Context = null;
        }
    }
}

/// <summary>A status that is driven by the server's JSON requests.</summary>
internal abstract class JsonStatus(RudpJsonMessageClient client) : Status
{
    protected RudpJsonMessageClient Client => client;

    protected override void Initialize() => client.ReceivedEvent += Receive;

    protected override void Update() => client.Poll();

    protected override void Destroy() => client.ReceivedEvent -= Receive;

    protected abstract void Receive(RudpJsonRequestMessage request);
}
