namespace TeaGarden.Engine;

/// <summary>One-line animations. A new one replaces the node's running one of the same kind.</summary>
public static class TweenExtensions
{
    extension(Node node)
    {
        /// <summary>Calls <paramref name="apply"/> with the eased progress, now with 0 and then in every frame.</summary>
        public Tween Animate(string channel, float seconds, Action<float> apply, Ease ease = Ease.Out)
        {
            apply(0);
            return node.App.Tweener.Start(new Tween(node, channel, seconds, ease, apply));
        }

        /// <summary>Passes through evenly spaced values, easing between each two.</summary>
        public Tween Keyframes(string channel, float seconds, Action<float> apply, params float[] values) =>
            node.Animate(channel, seconds, t =>
            {
                var place = t * (values.Length - 1);
                var index = Math.Min((int)place, values.Length - 2);
                apply(float.Lerp(values[index], values[index + 1], Ease.InOut.Apply(place - index)));
            }, Ease.Linear);

        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Alpha;
            return node.Animate(nameof(Node.Alpha), seconds, t => node.Alpha = float.Lerp(from, alpha, t), ease);
        }

        public Tween FadeIn(float seconds = 0.2f) => node.Faded(0).FadeTo(1, seconds);

        public Tween MoveTo(Vector2 position, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Position;
            return node.Animate(nameof(Node.Position), seconds, t => node.Position = Vector2.Lerp(from, position, t), ease);
        }

        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Scale;
            return node.Animate(nameof(Node.Scale), seconds, t => node.Scale = Vector2.Lerp(from, new Vector2(scale), t), ease);
        }

        public Tween RotateTo(float degrees, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Rotation;
            return node.Animate(nameof(Node.Rotation), seconds, t => node.Rotation = float.Lerp(from, degrees, t), ease);
        }

        public Tween SquashTo(float factor, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Squash;
            return node.Animate(nameof(Node.Squash), seconds, t => node.Squash = float.Lerp(from, factor, t), ease);
        }

        /// <summary>Grows to full size with a small overshoot.</summary>
        public Tween PopIn(float from = 0.8f, float seconds = 0.2f) => node.Set(it => it.Squash = from).SquashTo(1, seconds, Ease.OutBack);

        /// <summary>Comes to its place from an offset in pixels.</summary>
        public Tween SlideIn(Vector2 from, float seconds = 0.25f, Ease ease = Ease.Out) =>
            node.Animate(nameof(Node.Nudge), seconds, t => node.Nudge = from * (1 - t), ease);

        /// <summary>Swells and settles, to draw the eye.</summary>
        public Tween Punch(float factor = 1.2f, float seconds = 0.3f) =>
            node.Keyframes(nameof(Node.Squash), seconds, value => node.Squash = value, 1, factor, 0.96f, 1);

        /// <summary>Shakes its head.</summary>
        public Tween Shake(float pixels = 16, float seconds = 0.35f) =>
            node.Keyframes(nameof(Node.Nudge), seconds, value => node.Nudge = new(value * pixels, 0), 0, 1, -1, 0.7f, -0.5f, 0.2f, 0);

        /// <summary>Stops the tween of one channel, or all of them, where it stands.</summary>
        public void StopTweens(string? channel = null) => node.App.Tweener.Stop(node, channel);
    }
}
