namespace Gloamreach.Engine;

/// <summary>By their place on a US keyboard, so that WASD lies under the same fingers on any layout.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Up, Down, Left, Right,
    Space, Escape, Enter, Backspace, Control,
}
