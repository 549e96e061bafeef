namespace Falkwyn.Driver;

/// <summary>What can be done to a phone in an instant, from outside. Input takes effect in the next frame.</summary>
public interface IDrivenPhone : IDisposable
{
    /// <summary>Raised, on any thread, for each error in the phone's log.</summary>
    event Action<string>? ErrorLogged;

    ISimulator Simulator { get; }

    bool HasQuit { get; }

    /// <summary>Starts the app as a player would, with its server at that address.</summary>
    void StartApp(Uri server);

    /// <summary>Runs one frame, without drawing it.</summary>
    void Step();

    /// <summary>Blocks until the work that the phone has sent elsewhere is done, so that the next frame sees its results.</summary>
    /// <param name="serverChanged">Whether the server may have news; asking it takes longer than most frames do.</param>
    void Settle(bool serverChanged);

    /// <summary>
    /// Lets in what <see cref="Settle"/> waited for, so that the next frame sees it, in an order that does not depend on which thread
    /// or socket was the quicker.
    /// </summary>
    void Admit();

    /// <summary>The visible texts and controls, in drawing order.</summary>
    IReadOnlyList<ScreenItem> ReadScreen();

    /// <summary>The visible nodes of that name, in drawing order.</summary>
    IReadOnlyList<ScreenItem> FindNamed(string name);

    /// <summary>The screen as a PNG of 540 x 1170.</summary>
    byte[] Screenshot();

    void Press(Vector2 point);

    void Move(Vector2 point);

    void Release();

    /// <summary>Turns the wheel, which scrolls or pinches; positive is away from the user.</summary>
    void Wheel(Vector2 point, float notches);

    void Twist(float degrees);

    void Key(string name, bool down);

    void Type(string text);
}
