/*
 * Names the horizontal alignments a text draw can ask for.
 */
namespace Parlor.Engine.Graphics;

public enum TextAlign { Left, Center, Right }
