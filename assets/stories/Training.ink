// Tovia, on the training screen: at the first visit, and whenever she is clicked.
# AnimationSet: Tovia

VAR IsFirstMet = false
VAR ShouldIntroduceMechanisms = false
VAR SignedIn = false
VAR Rating = 0.0

// Read back by the game: while it is 0, the lesson is offered again.
VAR IntroducedMechanisms = 0

// Both ways divert: a condition that falls through right after the tag above would make an empty first line.
{ IsFirstMet: -> hello | -> topic }

=== hello ===
[STORY_TRAINING_HELLO] # Speaker: Tovia # Animation: Tovia/Happy
[STORY_TRAINING_LADDER] # Animation: Tovia/Talk
-> topic

=== topic ===
{ ShouldIntroduceMechanisms: -> offer | -> ask }

=== offer ===
[STORY_TRAINING_OFFER] # Speaker: Tovia # Animation: Tovia/Idle
* [STORY_TRAINING_CHOICE_YES]
    -> scoring
* [STORY_TRAINING_CHOICE_LATER]
    -> farewell

=== ask ===
[STORY_TRAINING_ASK] # Speaker: Tovia # Animation: Tovia/Idle
* [STORY_TRAINING_CHOICE_TIP]
    -> tip
* [STORY_TRAINING_CHOICE_LEVEL]
    -> level
* [STORY_TRAINING_CHOICE_SCORING]
    -> scoring
* [STORY_TRAINING_CHOICE_NOTHING]
    -> farewell

=== scoring ===
~ IntroducedMechanisms = 1
[STORY_TRAINING_GRADES] # Animation: Tovia/Talk
[STORY_TRAINING_SCORE] # Animation: Tovia/Thinking
[STORY_TRAINING_RATING] # Animation: Tovia/Happy
-> END

=== tip ===
{ shuffle:
- [STORY_TRAINING_TIP_KEYS] # Animation: Tovia/Talk
- [STORY_TRAINING_TIP_HOLDS] # Animation: Tovia/Talk
- [STORY_TRAINING_TIP_AIM] # Animation: Tovia/Wink
- [STORY_TRAINING_TIP_OFFSET] # Animation: Tovia/Thinking
- [STORY_TRAINING_TIP_REST] # Animation: Tovia/Happy
}
-> END

=== level ===
{
- not SignedIn or Rating == 0:
    [STORY_TRAINING_LEVEL_UNRATED] # Animation: Tovia/Thinking
- Rating < 6:
    [STORY_TRAINING_LEVEL_EASY] # Animation: Tovia/Talk
- Rating < 11:
    [STORY_TRAINING_LEVEL_HARD] # Animation: Tovia/Happy
- else:
    [STORY_TRAINING_LEVEL_EXTREME] # Animation: Tovia/Surprised
}
-> END

=== farewell ===
[STORY_TRAINING_FAREWELL] # Animation: Tovia/Wink
-> END
