namespace Nivora.Adventure.Dialogues;

public readonly record struct PortraitFrame(Sprite Sprite, float Seconds);
