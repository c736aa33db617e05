using Raylib_cs;

namespace BurgerBuddies.Desktop.Input;

/// <summary>The keys pressed since the last frame, from raylib's queue, which keeps a press even when its release came
/// before the frame did (IsKeyPressed misses such a quick tap). The queue empties as it is read, so it is read once a
/// frame, here, by the first to ask.</summary>
public sealed class KeyPresses
{
    private readonly HashSet<KeyboardKey> _keys = [];

    public IReadOnlySet<KeyboardKey> Keys => _keys;

    /// <summary>Empties raylib's queue into <see cref="Keys"/>; called once at the start of each frame.</summary>
    public void Read()
    {
        _keys.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            _keys.Add(k);
    }

    public bool Contains(KeyboardKey key) => _keys.Contains(key) || Raylib.IsKeyPressed(key);
}
