/*
 * Chooses how a style treats text that outgrows its rectangle; styles start with Overflow.
 */
namespace LogicLands.Platform.Gui;

public enum TextClipping
{
    Overflow,
    Clip,
}
