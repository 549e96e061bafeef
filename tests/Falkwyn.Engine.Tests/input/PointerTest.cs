namespace Falkwyn.Engine.Tests;

/// <summary>An engine test with a finger. Points are layout units from the screen's centre, y up; each action takes a frame.</summary>
public abstract class PointerTest : EngineTest
{
    protected static Node Tile(string name, float side = 100) => Shape(Color.White).Size(side).Named(name);

    protected Vector2 Pixels(float x, float y) => Root.ToWorld(new Vector2(x, y));

    protected void Press(float x = 0, float y = 0)
    {
        Input.Phone.Press(Pixels(x, y));
        Frames();
    }

    protected void MoveTo(float x, float y)
    {
        Input.Phone.Move(Pixels(x, y));
        Frames();
    }

    protected void Release()
    {
        Input.Phone.Release();
        Frames();
    }

    protected void Tap(float x = 0, float y = 0)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Presses the centre and moves in five frames, without letting go.</summary>
    protected void Pull(float x, float y)
    {
        Press();
        for (var step = 1; step <= 5; step++)
        {
            MoveTo(x * step / 5, y * step / 5);
        }
    }
}
