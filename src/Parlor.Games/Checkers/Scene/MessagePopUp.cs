/*
 * Shows a message in a dimmed box that stays until it is closed. Show makes a copy of the template
 * in the active scene, fits it to the given layer and sets the text, which is broken into lines of
 * up to 40 characters. The OK button and the Back key both destroy the whole pop-up.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Checkers.Scene;

/// <summary>A message over the whole canvas, made from the pop-up template.</summary>
public sealed class MessagePopUp : Component
{
    /// <summary>
    /// CheckersKeys finds an open pop-up by this name, to hold back other keys and to close it.
    /// </summary>
    public const string ObjectName = "MessagePopUp";

    public Label? MessageLabel;

    /// <summary>The pop-up template: a dimmed cover, the message and a button that closes it.</summary>
    public static readonly Prefab Template = new(ObjectName, () =>
    {
        var root = new GameObject(ObjectName) { Size = new System.Numerics.Vector2(UiKit.Width, UiKit.Height) };
        var box = ModalDialog.Dress(root, 640, 300).Box;
        var popUp = root.AddComponent(new MessagePopUp());
        // Sits on the root because it destroys its own owner; RemoveWhenShown stays false, so
        // nothing closes the pop-up by itself.
        var closer = root.AddComponent(new DelayedVisibility());
        popUp.MessageLabel = UiKit.Text(box, "Message", "", 0, 40, 580, 150, Palette.Body, Palette.Text);
        popUp.MessageLabel.ShrinkToFit = false;
        UiKit.Button(box, "Close", "OK", 0, -95, 200, 64, ButtonStyle.Primary, () => closer.RemoveAfter(0));
        return root;
    });

    /// <summary>
    /// Gives null when no scene is active. The layer may be null, and the pop-up then keeps the
    /// template's full canvas size.
    /// </summary>
    public static MessagePopUp? Show(GameHost host, GameObject? layer, string message)
    {
        var scene = host.Scenes.Active;
        if (scene == null) return null;
        var popUp = Template.Instantiate(scene, layer, sortingOrder: 400);
        popUp.LocalScale = System.Numerics.Vector3.One;
        popUp.LocalPosition = System.Numerics.Vector3.Zero;
        if (layer != null) popUp.Size = layer.Size;
        var shown = popUp.Require<MessagePopUp>();
        shown.SetMessage(message);
        return shown;
    }

    /// <summary>The message as given; the label shows it broken into lines at spaces.</summary>
    public string Message { get; private set; } = "";

    public void SetMessage(string message)
    {
        Message = message;
        if (MessageLabel != null) MessageLabel.Text = Wrap(message, 40);
    }

    /// <summary>
    /// Fills each line with as many words as fit. With width 10, "one two three four" becomes "one
    /// two" and "three four": adding "three" would make 13, while "three four" is exactly 10 and
    /// stays. A word longer than the width is not cut and gets its own line.
    /// </summary>
    public static string Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        // The last line is still pending when the words run out; empty text gives one empty line.
        lines.Add(line);
        return string.Join('\n', lines);
    }
}
