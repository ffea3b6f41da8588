/*
 * Turns one SDL event into a call on the engine's input router. GameWindow builds a translator for
 * each event it polls, with the viewport and pixel density of that moment, so positions follow a
 * resize. Report picks the call, keyOf narrows the keys and toScreen converts the positions.
 */
using System.Numerics;
using SDL;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;

namespace Velmora.Desktop.Windowing;

/// <summary>Puts the mouse and the keyboard in the engine's terms.</summary>
/// <param name="pixelDensity">Real pixels to one of the points that the mouse is reported in.</param>
internal readonly struct InputTranslator(InputRouter input, Viewport viewport, float pixelDensity)
{
    public void Report(in SDL_Event happened)
    {
        // An event that matches no case is dropped: other mouse buttons, purely sideways
        // scrolling, keys that keyOf turns down. Typing a C can bring both a key press and a text
        // event, and each is passed on.
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(toScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(toScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(toScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when happened.wheel.y != 0:
                input.Wheel(toScreen(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when keyOf(happened.key) is { } key:
                input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                input.Type(text);
                break;
        }
    }

    // Only erasing repeats: a held Escape would close one popup after another.
    private static Key? keyOf(in SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        _ when press.repeat => null,
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_U => Key.U,
        _ => null,
    };

    /// <summary>
    /// With a density of 2, a mouse at (100, 50) is at pixel (200, 100), which the viewport then
    /// maps to the logical screen.
    /// </summary>
    private Vector2 toScreen(float x, float y) => viewport.ToScreen(new Vector2(x, y) * pixelDensity);
}
