// Told once, on the preparation screen, the first time that it offers a practice play.
# AnimationSet: Mireth

[STORY_PRACTICE_INTRO] # Speaker: Mireth # Animation: Mireth/Talk
[STORY_PRACTICE_RECORDS] # Animation: Mireth/Thinking
[STORY_PRACTICE_SWITCH] # Animation: Mireth/Wink # Action: GamePreparation/ShowGameplayTab # Highlight: GamePreparation/PracticeMode
-> END
