/*
 * Carries components from their start to their destruction. Enabling one that has not started
 * requests a start; RunStarts then starts it, which enlists it for the recurring hooks it
 * overrides. Run calls those, and DestroyDoomed empties both queues.
 */
namespace Falkwyn.Engine;

/// <summary>Runs the start hooks, the recurring hooks and the destruction at the end of the frame.</summary>
internal sealed class Lifecycle
{
    // Start hooks that keep making components which do the same go on in the next frame.
    private const int MaxStartRounds = 32;

    /// <summary>
    /// Indexed by the value of Hook: PhysicsStep is 2, the third list. A new hook needs another.
    /// </summary>
    private readonly List<Component>[] _recurring = [[], [], []];
    private readonly Queue<Node> _doomedNodes = new();
    private readonly Queue<Component> _doomedComponents = new();
    private bool _startsPending;

    public void RequestStart() => _startsPending = true;

    public void Enlist(Component component, Hook hook) => _recurring[(int)hook].Add(component);

    public void Doom(Node node) => _doomedNodes.Enqueue(node);

    public void Doom(Component component) => _doomedComponents.Enqueue(component);

    public void RunStarts(SceneSet scenes)
    {
        for (var round = 0; _startsPending && round < MaxStartRounds; round++)
        {
            // Cleared before the walk, so that a component enabled by a start hook can ask for
            // another round.
            _startsPending = false;
            foreach (var component in scenes.FindAll<Component>(includeInactive: false))
            {
                component.StartIfDue();
            }
        }
    }

    public void Run(Hook hook)
    {
        var components = _recurring[(int)hook];
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Run(hook);
        }

        // Waits until the indexed loop is over. Disabled components stay, because starting enlists
        // them only once.
        components.RemoveAll(static component => component.IsDestroyed);
    }

    public void DestroyDoomed()
    {
        // Whatever a destroy hook dooms goes in this same call, components before the next node.
        while (_doomedComponents.Count + _doomedNodes.Count > 0)
        {
            if (_doomedComponents.TryDequeue(out var component))
            {
                component.DestroyNow();
            }
            else
            {
                _doomedNodes.Dequeue().DestroyNow();
            }
        }
    }
}
