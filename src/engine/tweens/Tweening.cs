namespace Varnhold.Engine;

/// <summary>Motion in one line: each starts a <see cref="Tween"/> from the present value.</summary>
public static class Tweening
{
    extension(SceneObject node)
    {
        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.OutQuad) =>
            node.ScaleTo(new Vector3(scale), seconds, ease);

        public Tween ScaleTo(Vector3 scale, float seconds, Ease ease = Ease.OutQuad) =>
            node.Start(MotionChannel.Scale, seconds, ease, () => Motion.Scale(node.Transform.LocalScale, scale));

        /// <summary>Moves its local position, which for a widget is an offset from where the layout put it.</summary>
        public Tween MoveTo(Vector3 position, float seconds, Ease ease = Ease.OutQuad) =>
            node.Start(
                MotionChannel.Position,
                seconds,
                ease,
                () => Motion.Move(node.Transform.LocalPosition, position)
            );

        /// <summary>Moves a widget's anchored position.</summary>
        public Tween SlideTo(Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
            node.Start(MotionChannel.Anchored, seconds, ease, () => Motion.Slide(node.Rect.AnchorOffset, position));

        /// <summary>Fades a widget with everything in it.</summary>
        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.OutQuad) =>
            node.Start(MotionChannel.Alpha, seconds, ease, () => Motion.Fade(node.Group.Alpha, alpha));

        /// <summary>Hands a changing number to any setter, as for counting up a score.</summary>
        public Tween TweenValue(float from, float to, float seconds, Action<float> set, Ease ease = Ease.OutQuad) =>
            new(node, null, seconds, ease, () => t => set(float.Lerp(from, to, t)));

        public void StopTweens() => Tweens.Instance.StopAllOf(node);

        /// <summary>Its group, added on first use.</summary>
        public WidgetGroup Group => node.Get<WidgetGroup>() ?? node.Add<WidgetGroup>();

        private Tween Start(MotionChannel channel, float seconds, Ease ease, Func<Motion> begin) =>
            new(node, channel, seconds, ease, () => begin().BoundTo(node));
    }

    public static Tween FillTo(this FillableGraphic graphic, float amount, float seconds, Ease ease = Ease.Linear) =>
        new(
            graphic.SceneObject,
            (graphic, MotionChannel.Fill),
            seconds,
            ease,
            () =>
            {
                var from = graphic.FillAmount;
                return t => graphic.FillAmount = float.Lerp(from, amount, t);
            }
        );
}
