namespace Falkwyn.Server;

/// <summary>Joins the commit that creates or deletes an account.</summary>
public interface IAccountObserver
{
    /// <summary>Called after the user's node was written.</summary>
    void Created(string uid, UnitOfWork work);

    /// <summary>Called before the user's node is removed.</summary>
    void Deleting(string uid, UnitOfWork work);
}
