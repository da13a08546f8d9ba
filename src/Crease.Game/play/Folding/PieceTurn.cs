namespace Crease.Game.Play.Folding;

/// <summary>One piece that a fold or an undo turns over, with the drawing order its front face takes.</summary>
public readonly record struct PieceTurn(int Piece, int DrawingOrder);
