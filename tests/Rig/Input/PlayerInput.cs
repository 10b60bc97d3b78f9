using System.Globalization;
using Engine.Inputs;

namespace Rig;

/// <summary>
/// Plays as a person would. Every action goes through the real input queue and hit testing, and steps the frames
/// that it takes. A <see cref="Target"/> that is missing or covered fails the test.
/// </summary>
public static class PlayerInput
{
    private const int DragFrames = 8;

    extension(TestHost host)
    {
        public void Hover(Target target) => MoveMouse(host, target.Aim(host));

        public void Click(Target target, MouseButton button = MouseButton.Left, int clickCount = 1)
        {
            host.MouseDown(target, button, clickCount);
            host.MouseUp(button);
        }

        public void DoubleClick(Target target)
        {
            host.Click(target);
            host.Click(Input.MousePosition, clickCount: 2);
        }

        /// <summary>Waits until the target is on screen, uncovered, enabled and at rest, then clicks it.</summary>
        public void ClickWhenReady(Target target, float seconds = 30)
        {
            Vector2? before = null;
            for (float deadline = Clock.UnscaledTime + seconds; Clock.UnscaledTime < deadline; host.Step())
            {
                var now = target.ReadyPoint();
                if (now is { } point && before is { } previous && Vector2.Distance(point, previous) < 0.5f)
                {
                    host.Click(target);
                    return;
                }
                before = now;
            }
            target.Aim(host);
            throw host.Failure($"{target} was still disabled or moving after {seconds} s.");
        }

        public void MouseDown(Target target, MouseButton button = MouseButton.Left, int clickCount = 1)
        {
            host.Hover(target);
            InputQueue.ButtonDown(button, clickCount);
            Deliver(host);
        }

        public void MouseUp(MouseButton button = MouseButton.Left)
        {
            InputQueue.ButtonUp(button);
            Deliver(host);
        }

        /// <summary>The end may be covered, as it will be by what is dragged.</summary>
        public void Drag(Target from, Target to, bool releases = true)
        {
            var end = to.Locate(host);
            host.MouseDown(from);
            var start = Input.MousePosition;
            for (int frame = 1; frame <= DragFrames; frame++)
                MoveMouse(host, Vector2.Lerp(start, end, (float)frame / DragFrames));
            if (releases)
                host.MouseUp();
        }

        /// <summary>Positive notches scroll up.</summary>
        public void Wheel(Target over, float notches)
        {
            MoveMouse(host, over.Locate(host));
            InputQueue.Wheel(new Vector2(0, notches));
            Deliver(host);
        }

        /// <summary>One step of one finger. Call <see cref="InputQueue.Touch"/> for several fingers at once.</summary>
        public void Touch(TouchPhase phase, Target target, int finger = 0)
        {
            InputQueue.Touch(
                finger,
                phase,
                phase == TouchPhase.Began ? target.Aim(host) : target.Locate(host)
            );
            Deliver(host);
        }

        public void Tap(Target target)
        {
            var point = target.Aim(host);
            host.Touch(TouchPhase.Began, point);
            host.Touch(TouchPhase.Ended, point);
        }

        /// <summary>Presses the keys in order and releases them in reverse: <c>Press(Key.LeftControl, Key.A)</c>.</summary>
        public void Press(params ReadOnlySpan<Key> keys) => host.Hold(0, keys);

        public void Hold(float seconds, params ReadOnlySpan<Key> keys)
        {
            foreach (var key in keys)
                InputQueue.KeyDown(key);
            Deliver(host);
            host.Run(seconds);
            for (int i = keys.Length - 1; i >= 0; i--)
                InputQueue.KeyUp(keys[i]);
            Deliver(host);
        }

        /// <summary>Types into whatever has the keyboard, a character a frame.</summary>
        public void Type(string text)
        {
            for (var characters = StringInfo.GetTextElementEnumerator(text); characters.MoveNext(); )
            {
                string character = characters.GetTextElement();
                var key = Keys.ForCharacter(character[0]);
                InputQueue.KeyDown(key);
                InputQueue.Text(character);
                InputQueue.KeyUp(key);
            }
            Deliver(host);
        }

        /// <summary>Clicks an input field and types over what it holds.</summary>
        public void Fill(Target field, string text)
        {
            host.Click(field);
            host.Press(Key.LeftControl, Key.A);
            host.Press(Key.Backspace);
            host.Type(text);
        }

        /// <summary>Whether a visible text contains this one, tags apart.</summary>
        public bool Sees(string text) => VisibleTexts.All().Exists(visible => visible.Words.Contains(text));

        /// <summary>Every visible text, tags apart.</summary>
        public List<string> TextsOnScreen() => VisibleTexts.All().ConvertAll(visible => visible.Words);

        public void WaitToSee(string text, float seconds = 30) =>
            host.RunUntil(() => host.Sees(text), seconds, $"the text \"{text}\"");

        /// <summary>Puts away the notice at the top, with its own button, as a trainee does once it is read.</summary>
        public void DismissNotice()
        {
            var notices =
                Stage.Find<Core.Backend.Login.NotificationViewModel>()
                ?? throw host.Failure("The game has no notice card.");
            host.Click(notices.SceneObject.GetInChildren<Engine.UI.Controls.Button>()!);
            host.RunUntil(() => !notices.IsVisible, 2, "the notice put away");
        }
    }

    private static void MoveMouse(TestHost host, Vector2 point)
    {
        InputQueue.MouseMove(point, point - Input.MousePosition);
        Deliver(host);
    }

    private static void Deliver(TestHost host)
    {
        do host.Step();
        while (!InputQueue.IsEmpty);
    }
}
