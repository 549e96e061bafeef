/*
 * Keeps a pool of falling icons and arranges it anew for each round. SpawnImages places the icons
 * and notes which of them show the correct picture. The game's events then make those pulse, and
 * after a mistake the rest shake and get smaller. ShrinkAllIcons clears the heap, and its last
 * icon asks for the next round.
 */
namespace FKW.MiniGames.PictureMatch;

/// <summary>Drops a round's icons in a wandering column from its node, whose height spaces them. Every round reuses the icons.</summary>
/// <param name="bufferX">The unit of the sideways step from one icon to the next, in pixels.</param>
public sealed class ImageSpawner(Template iconTemplate, int bufferX = 10) : Component
{
    private readonly List<IconObject> _iconObjects = [];
    private readonly List<IconObject> _correctPair = [];

    public static float CalculateDownwardForce() => Display.Phone.Height * 1.5f;

    public void SpawnImages(Sprite[] spriteArray, int numberOfIcons, string correctName)
    {
        _correctPair.Clear();
        while (_iconObjects.Count < numberOfIcons)
        {
            _iconObjects.Add(iconTemplate.Instantiate<IconObject>(Node.Parent));
        }

        // The division is in whole numbers: a phone height of 1199 gives a factor of 1, and 1200
        // gives 2.
        var bufferY = Node.Height * ((int)Display.Phone.Height / 600);
        var position = Node.Position;
        foreach (var (icon, picture) in _iconObjects.Zip(spriteArray))
        {
            position += new Vector2(Rng.Range(-3f, 3f) * bufferX, bufferY);
            // Stops old tweens and zeroes the velocity, so it must come before the impulse.
            icon.Restart(Node.Position);
            icon.Holder.Position = position;
            icon.SetImage(picture);
            if (picture.Name == correctName)
            {
                _correctPair.Add(icon);
            }

            icon.rb.AddImpulse(new Vector2(0, -CalculateDownwardForce()));
            UpdateSize(numberOfIcons, icon);
        }
    }

    /// <summary>Makes the icons of a large heap smaller, and those of a small one larger.</summary>
    public void UpdateSize(int count, IconObject icon)
    {
        // Undoes the last round's scaling, which may have shrunk the icon to nothing. Counts from
        // 16 to 20 leave side and radius as they are.
        icon.Holder.Scaled(iconTemplate.Dormant().LocalScale.X);
        if (count is >= 21 or <= 15)
        {
            var (side, radius) = count >= 21 ? (35, 28) : (45, 32);
            icon.Holder.Size(side).Find<CircleCollider>()?.Radius = radius;
        }
    }

    public void Clicked() => _correctPair.ForEach(icon => icon.Pulse());

    public void ShakeAllIcons()
    {
        foreach (var icon in _iconObjects.Except(_correctPair))
        {
            icon.Shake();
            icon.MakeSmall();
        }
    }

    public void ShrinkAllIcons()
    {
        var last = _iconObjects.Count - 1;
        // Icon i waits i/30 seconds. With 20 icons the last starts at 19/30, and its end, at about
        // 0.83 seconds, calls NewRound. An empty pool calls nothing.
        for (var i = 0; i < last; i++)
        {
            _iconObjects[i].Shrink(i / 30f);
        }

        _iconObjects.LastOrDefault()?.ShrinkLastIcon(last / 30f);
    }

    protected override void OnEnable()
    {
        var game = Node.FindInParents<IScorable>()!;
        game.OnCorrect += Clicked;
        game.OnIncorrect += Clicked;
        game.OnIncorrect += ShakeAllIcons;
        WhenDisabled(() =>
        {
            game.OnCorrect -= Clicked;
            game.OnIncorrect -= Clicked;
            game.OnIncorrect -= ShakeAllIcons;
        });
    }
}
