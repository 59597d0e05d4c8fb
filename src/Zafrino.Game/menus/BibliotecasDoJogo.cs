namespace Zafrino.Game.Menus;

/// <summary>What the game is built on and ships with, and under which licence; the credits list them.</summary>
public static class BibliotecasDoJogo
{
    public static readonly (string nome, string licenca)[] Lista =
    {
        (".NET", "MIT License · © .NET Foundation and Contributors"),
        ("Raylib-cs 7.0.2", "zlib License"),
        ("raylib", "zlib/libpng License"),
        ("GLFW", "zlib/libpng License"),
        ("miniaudio", "MIT No Attribution / Public Domain"),
        ("stb_image, stb_truetype", "MIT License / Public Domain"),
    };
}
