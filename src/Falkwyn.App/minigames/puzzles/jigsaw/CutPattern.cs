namespace FKW.MiniGames.Jigsaw;

/// <summary>The texture that pieces are cut from: a white field, parted by black lines one pixel wide.</summary>
public static class CutPattern
{
    public static Texture Blank(int width, int height)
    {
        var texture = new Texture(Math.Max(width, 1), Math.Max(height, 1)) { Filter = FilterMode.Point };
        texture.Fill(Color.White);
        return texture;
    }

    /// <summary>Sets every pixel of the Bresenham line between two points, both ends included.</summary>
    public static void DrawLine(Vector2 p0, Vector2 p1, Texture tx, Color32 c, int offset = 0)
    {
        var (x, y, endX, endY) = ((int)p0.X, (int)p0.Y, (int)p1.X, (int)p1.Y);
        var (dx, dy) = (Math.Abs(endX - x), Math.Abs(endY - y));
        var (stepX, stepY) = (Math.Sign(endX - x), Math.Sign(endY - y));
        var error = dx - dy;
        tx.SetPixel(x + offset, y + offset, c);
        while (x != endX || y != endY)
        {
            var doubled = 2 * error;
            if (doubled > -dy)
            {
                error -= dy;
                x += stepX;
            }

            if (doubled < dx)
            {
                error += dx;
                y += stepY;
            }

            tx.SetPixel(x + offset, y + offset, c);
        }
    }
}
