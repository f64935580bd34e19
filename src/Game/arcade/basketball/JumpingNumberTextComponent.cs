using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Arcade.Basketball;

/// <summary>
/// A number shown in rolling digits: each digit slot has two texts, one shown and a spare that rolls in from one
/// digit height below (counting up) or above (counting down) while the shown one rolls out, the higher slots a
/// little later. A roll steps from its start to its target in about <see cref="duration"/> seconds.
/// </summary>
public sealed class JumpingNumberTextComponent : Behaviour
{
    public static JumpingNumberTextComponent Instance;

    /// <summary>The shown digit texts, ones digit first.</summary>
    public List<Text> numbers = new();
    /// <summary>The spare digit texts that roll in, as many as <see cref="numbers"/>.</summary>
    public List<Text> unactiveNumbers = new();
    public float duration = 1.5f;
    public float rollingDuration = 0.05f;
    public float delay = 0.008f;

    Vector2 _size;
    int fromNumber;
    int toNumber;
    int curNumber;
    int speed;
    int _different;
    bool isJumping;
    readonly List<Tween> _numberTweens = new();
    Coroutine _roll;

    /// <summary>Called when a roll reaches its target.</summary>
    public Action OnComplete;

    /// <summary>The target; setting another value rolls from the value shown now to it.</summary>
    public int number
    {
        get => toNumber;
        set { if (value != toNumber) Change(curNumber, value); }
    }

    /// <summary>Target minus start of the last roll.</summary>
    public int different => _different;

    /// <summary>The value shown now.</summary>
    public int Current => curNumber;

    public bool IsJumping => isJumping;

    protected override void Awake()
    {
        Instance = this;
        if (numbers.Count > 0 && unactiveNumbers.Count > 0 && numbers[0] != null)
            _size = numbers[0].RectTransform.SizeDelta;
    }

    public void Change(int from, int to)
    {
        if (isJumping && fromNumber == from && toNumber == to) return;
        bool sameWay = isJumping && from == toNumber && Math.Sign(to - from) == Math.Sign(_different);
        if (!sameWay)
        {
            curNumber = from;
            fromNumber = from;
        }
        toNumber = to;
        _different = toNumber - fromNumber;
        speed = (int)Math.Ceiling((to - from) / (duration / rollingDuration));
        if (speed == 0) speed = to >= from ? 1 : -1;
        Show(curNumber, animate: false);
        if (_roll != null) StopCoroutine(_roll);
        isJumping = true;
        _roll = StartCoroutine(Roll());
    }

    /// <summary>Rolls from 1 to a random number, for trying the display out.</summary>
    public void TestChange()
    {
        int to = Rng.Range(1, 100000);
        Log.Info($"1 -> {to}");
        Change(1, to);
    }

    IEnumerator Roll()
    {
        while (true)
        {
            curNumber += speed;
            if (speed > 0 ? curNumber > toNumber : curNumber < toNumber) curNumber = toNumber;
            Show(curNumber, animate: true);
            if (curNumber == toNumber)
            {
                isJumping = false;
                _roll = null;
                OnComplete?.Invoke();
                yield break;
            }
            yield return new WaitForSeconds(rollingDuration);
        }
    }

    void Show(int value, bool animate)
    {
        string digits = value.ToString();
        if (animate)
        {
            foreach (var t in _numberTweens) if (t.IsActive) t.Complete();
            _numberTweens.Clear();
        }
        for (int i = 0; i < numbers.Count; i++)
        {
            string digit = i < digits.Length ? digits[digits.Length - 1 - i].ToString() : "0";
            var shown = numbers[i];
            if (shown == null) continue;
            if (!animate || i >= unactiveNumbers.Count || unactiveNumbers[i] == null)
            {
                shown.Value = digit;
                continue;
            }
            if (shown.Value == digit) continue;
            RollSlot(i, digit, up: speed > 0);
        }
    }

    void RollSlot(int i, string digit, bool up)
    {
        var shown = numbers[i];
        var spare = unactiveNumbers[i];
        float h = _size.Y;
        float wait = i * delay;
        float time = MathF.Max(0f, rollingDuration - wait);
        spare.Value = digit;
        var sp = spare.Transform.LocalPosition;
        spare.Transform.LocalPosition = new Vector3(sp.X, up ? -h : h, sp.Z);
        _numberTweens.Add(shown.Transform.LocalMoveYTo(up ? h : -h, time).SetDelay(wait));
        _numberTweens.Add(spare.Transform.LocalMoveYTo(0f, time).SetDelay(wait));
        numbers[i] = spare;
        unactiveNumbers[i] = shown;
    }
}
