namespace Lotuswell.Platform.Backends;

/// <summary>
/// Puts one frame's typed characters and its Backspace and Enter presses back in the order they were
/// typed. The windowing library queues pressed keys and typed characters apart; every key that types a
/// character takes the next one from the characters' queue, so the control keys fall in between.
/// </summary>
public static class TypedKeys
{
    // Key codes as the windowing library numbers them (GLFW's).
    const int Enter = 257, Backspace = 259, KeypadEnter = 335;

    /// <summary>
    /// The frame's typing as one string, '\b' for Backspace and '\r' for Enter where they were pressed;
    /// characters left over (a dead key's, an input method's) come last.
    /// </summary>
    public static string Merge(IReadOnlyList<int> keys, string chars)
    {
        var sb = new System.Text.StringBuilder(chars.Length + 4);
        int next = 0;
        foreach (int key in keys)
        {
            if (key == Backspace) sb.Append('\b');
            else if (key is Enter or KeypadEnter) sb.Append('\r');
            else if (TypesACharacter(key) && next < chars.Length)
            {
                // A character outside the basic plane is two chars of the string.
                int length = char.IsHighSurrogate(chars[next]) && next + 1 < chars.Length ? 2 : 1;
                sb.Append(chars, next, length);
                next += length;
            }
        }
        if (next < chars.Length) sb.Append(chars, next, chars.Length - next);
        return sb.ToString();
    }

    // Printable keys: space to the grave accent, the two "world" keys and the keypad's digits and operators.
    static bool TypesACharacter(int key) => key is >= 32 and <= 96 or 161 or 162 or (>= 320 and <= 334) or 336;
}
