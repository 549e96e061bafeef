namespace Falkwyn.Server;

/// <summary>Who may read and write what. Asked only about signed-in, verified users, and never about private paths.</summary>
public interface IAccessRules
{
    /// <summary>Whether the user may read the node and all below it. Asked again before each delivery to a listener.</summary>
    bool CanRead(string uid, TreePath path, Tree root);

    /// <summary>
    /// Whether the user may make this update. <paramref name="leaves"/> holds every plain value that it sets (changed or not) or
    /// removes, however high the written path was, so a write to an ancestor hides nothing. The work holds the update already;
    /// rights are judged on its <see cref="UnitOfWork.Before"/>. <paramref name="followsRefusal"/> tells that the phone made it
    /// while an earlier write of its own awaited an answer, and that write was refused: it may rest on what never happened.
    /// </summary>
    bool CanWrite(string uid, IReadOnlyList<TreeChange> leaves, UnitOfWork work, bool followsRefusal);
}
